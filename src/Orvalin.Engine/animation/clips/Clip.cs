using System.Collections.Immutable;

namespace Orvalin.Engine;

/// <summary>
/// A keyed animation for an <see cref="Animator"/> or a <see cref="Skeleton"/>. Every method answers a new clip, so
/// clips can be shared and built upon. Values are <see cref="Keys"/>, relative to the rest pose:
/// <code>new Clip("hop", .4f).On("body").Y("0 .3> 0&lt;").Squash("1 1.1 .9 1").On("ear").Angle("0 20 0")</code>
/// </summary>
public sealed record Clip(string Name, float Duration = 0f)
{
    /// <summary>Whether an animator repeats the clip. A skeleton is told so when it plays one.</summary>
    public bool Loops { get; private init; }

    /// <summary>The clip an animator goes on to at the end; without one it holds the last pose.</summary>
    public string? Next { get; private init; }

    /// <summary>The child paths or bones that the clip moves.</summary>
    public IEnumerable<string> MovedTargets => Channels.Select(channel => channel.Target).Distinct();

    public IEnumerable<string> SpriteNames => Channels.SelectMany(channel => channel.Sprites);

    internal ImmutableArray<Channel> Channels { get; private init; } = [];

    private ImmutableArray<(float Time, string Name)> Signals { get; init; } = [];
    private string[] Targets { get; init; } = [""];

    public Clip Loop() => this with { Loops = true };

    public Clip Then(string next) => this with { Next = next };

    public Clip Named(string name) => this with { Name = name };

    /// <summary>Chooses the child paths or bones that the following keys move. At first it is the root, "".</summary>
    public Clip On(params string[] targets) => this with { Targets = targets };

    public Clip X(string keys, float times = 1f) => Add(Trait.X, keys, value => value * times);

    public Clip Y(string keys, float times = 1f) => Add(Trait.Y, keys, value => value * times);

    public Clip Move(string keys, Vector2 towards) => X(keys, towards.X).Y(keys, towards.Y);

    /// <summary>Degrees anticlockwise.</summary>
    public Clip Angle(string keys, float times = 1f) => Add(Trait.Angle, keys, value => value * times);

    public Clip Scale(string keys) => ScaleX(keys).ScaleY(keys);

    public Clip ScaleX(string keys) => Add(Trait.ScaleX, keys);

    public Clip ScaleY(string keys) => Add(Trait.ScaleY, keys);

    /// <summary>Keys the height, or the width, while the other side bulges to keep the area.</summary>
    public Clip Squash(string keys, bool sideways = false) =>
        Add(sideways ? Trait.ScaleX : Trait.ScaleY, keys)
            .Add(sideways ? Trait.ScaleY : Trait.ScaleX, keys, value => 1f / value);

    public Clip Alpha(string keys) => Add(Trait.Alpha, keys);

    /// <summary>Keys how much of a 0xRRGGBB tint is applied, from 0 to 1.</summary>
    public Clip Tint(int rgb, string keys = "1")
    {
        var tint = Rgba.Hex(rgb);
        return Add(Trait.Red, keys, amount => float.Lerp(1f, tint.R, amount))
            .Add(Trait.Green, keys, amount => float.Lerp(1f, tint.G, amount))
            .Add(Trait.Blue, keys, amount => float.Lerp(1f, tint.B, amount));
    }

    /// <summary>Shows the target from one moment until another, and hides it outside them.</summary>
    public Clip Show(float from = 0f, float until = float.MaxValue) =>
        Add(Trait.Shown, FormattableString.Invariant($"0:0 {from}:1! {until}:0!"));

    public Clip Hide(float from = 0f) => Add(Trait.Shown, FormattableString.Invariant($"0:1 {from}:0!"));

    /// <summary>Swaps pictures: the keys count into the sprites, as in <c>Sprites("0 .2:1! .3:0!", "open", "shut")</c>.</summary>
    public Clip Sprites(string keys, params string[] sprites) => Add(Trait.Sprite, keys, sprites: sprites);

    public Clip Sprite(string sprite) => Sprites("0", sprite);

    /// <summary>Has the player raise its <c>Signalled</c> event at a moment of the clip.</summary>
    public Clip Signal(float time, string name) => this with { Signals = Signals.Add((time, name)) };

    /// <summary>Where in the clip a player is after running this long.</summary>
    internal float Position(float time, bool looping) =>
        looping && Duration > 0f ? time % Duration : Math.Min(time, Duration);

    /// <summary>Raises the signals that a player passed between two of its times.</summary>
    internal void RaiseSignals(float from, float to, bool looping, Action<string>? raise)
    {
        if (raise is null)
            return;
        foreach (var (time, name) in Signals)
        {
            var due = looping && Duration > 0f ? time + MathF.Ceiling((from - time) / Duration) * Duration : time;
            if (due >= from && due < to)
                raise(name);
        }
    }

    private Clip Add(Trait trait, string text, Func<float, float>? map = null, string[]? sprites = null)
    {
        var keys = Keys.Parse(text, Duration);
        var added = Targets.Select(target => new Channel(
            target,
            trait,
            map is null ? keys : keys.Map(map),
            sprites ?? []
        ));
        var kept = Channels.RemoveAll(channel => channel.Trait == trait && Targets.Contains(channel.Target));
        return this with { Channels = kept.AddRange(added) };
    }
}
