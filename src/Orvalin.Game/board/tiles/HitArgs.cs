using System.Diagnostics.CodeAnalysis;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

/// <summary>
/// What travels with a hit. The sender, the tile, the group, the piece and the tile layers all share one table,
/// so what one of them writes the others see.
/// </summary>
public sealed class HitArgs
{
    /// <summary>A hit carries a handful of values at most, which a short array finds sooner than a table would.</summary>
    private const int UsualCount = 4;

    private (HitArg Key, object? Value)[] values = [];
    private int count;

    /// <summary>For initialisers: <c>new HitArgs { [HitArg.AttackDelay] = 0.3f }</c>. Null and false leave the key out.</summary>
    public object? this[HitArg key]
    {
        get => IndexOf(key) is >= 0 and var index ? values[index].Value : null;
        set
        {
            if (value is null or false)
                Remove(key);
            else
                Set(key, value);
        }
    }

    /// <summary>The layers that the hit takes from a blocker.</summary>
    public int Damage => Get(HitArg.AttackDamage, StageScene.ATTACK_DAMAGE);

    /// <summary>The seconds for which the hit keeps its cell busy.</summary>
    public float RemoveDuration => Get(HitArg.RemoveDuration, PieceScript.REMOVE_DURATION);

    public bool BringsCarpet => Get(HitArg.Spread, false);

    public bool Has(HitArg key) => IndexOf(key) >= 0;

    /// <summary>A value that the sender always supplies.</summary>
    /// <exception cref="KeyNotFoundException">The sender left it out.</exception>
    public T Get<T>(HitArg key) =>
        IndexOf(key) is >= 0 and var index
            ? (T)values[index].Value!
            : throw new KeyNotFoundException($"The hit carries no {key}.");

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
        if (IndexOf(key) is >= 0 and var index)
        {
            values[index].Value = value;
            return this;
        }
        if (count == values.Length)
            Array.Resize(ref values, Math.Max(UsualCount, count * 2));
        values[count++] = (key, value);
        return this;
    }

    public bool Remove(HitArg key)
    {
        if (IndexOf(key) is not (>= 0 and var index))
            return false;
        values[index] = values[--count];
        values[count] = default;
        return true;
    }

    private int IndexOf(HitArg key)
    {
        for (var i = 0; i < count; i++)
        {
            if (values[i].Key == key)
                return i;
        }
        return -1;
    }
}
