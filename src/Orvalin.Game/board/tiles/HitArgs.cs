using System.Diagnostics.CodeAnalysis;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

/// <summary>
/// What travels with a hit. The sender, the tile, the group, the piece and the tile layers all share one table,
/// so what one of them writes the others see.
/// </summary>
public sealed class HitArgs
{
    private readonly Dictionary<HitArg, object?> values = [];

    /// <summary>For initialisers: <c>new HitArgs { [HitArg.AttackDelay] = 0.3f }</c>. Null and false leave the key out.</summary>
    public object? this[HitArg key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            if (value is null or false)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    /// <summary>The layers that the hit takes from a blocker.</summary>
    public int Damage => Get(HitArg.AttackDamage, StageScene.ATTACK_DAMAGE);

    /// <summary>The seconds for which the hit keeps its cell busy.</summary>
    public float RemoveDuration => Get(HitArg.RemoveDuration, PieceScript.REMOVE_DURATION);

    public bool BringsCarpet => Get(HitArg.Spread, false);

    public bool Has(HitArg key) => values.ContainsKey(key);

    /// <summary>A value that the sender always supplies.</summary>
    public T Get<T>(HitArg key) => (T)values[key]!;

    public T Get<T>(HitArg key, T fallback) => TryGet(key, out T? value) ? value : fallback;

    /// <summary>False when the key is absent or null. A value of another type is the sender's fault, and throws.</summary>
    public bool TryGet<T>(HitArg key, [NotNullWhen(true)] out T? value)
    {
        var stored = this[key];
        value = stored is null ? default : (T)stored;
        return stored is not null;
    }

    public HitArgs Set(HitArg key, object? value)
    {
        values[key] = value;
        return this;
    }

    public bool Remove(HitArg key) => values.Remove(key);
}
