namespace Orvalin.Game.Board;

/// <summary>Owls and colour bombs have a second look for when their object is squashed or carried through a portal.</summary>
internal static class IdleParticles
{
    public static void Suspend(PieceScript piece, float seconds)
    {
        var (idle, animated) = piece switch
        {
            MissileCerealScript { idleObject: { } owl } => (
                owl.Find("pivot/Particle_owl_idle"),
                owl.Find("pivot/Particle_owl_for_anim")
            ),
            ColorBombCerealScript { idleObject: { } bomb } => (
                bomb.Find("pivot/colorBomb_idle"),
                bomb.Find("pivot/colorBomb_for_anim")
            ),
            _ => (null, null),
        };
        if (idle is null || animated is null)
            return;
        Show(suspended: true);
        Tween.Call(idle, seconds, () => Show(suspended: false));

        void Show(bool suspended)
        {
            idle.SetActive(!suspended);
            animated.SetActive(suspended);
        }
    }
}
