namespace Orvane.Game;

/// <summary>
/// The draws' generator: a 512-bit state of sixteen words, re-seeded from the clock before each draw. Its tempering mask ends in 0x20,
/// and its outputs depend on that.
/// </summary>
public sealed class ScoutRandomAlgorithm
{
    const uint kMASK = 0xDA442D20;

    readonly uint[] state = new uint[16];
    uint index;

    public uint Index => index;

    /// <summary>Where seeds come from instead of the clock; for tests that count many draws.</summary>
    internal Func<int>? Seeds { get; set; }

    /// <summary>Fills the state from the local clock's ticks; the position is kept.</summary>
    public void Init() => Seed(Seeds?.Invoke() ?? unchecked((int)Device.Now.Ticks));

    public void Seed(int seed)
    {
        var source = new Random(seed);
        for (var i = 0; i < state.Length; i++)
            state[i] = (uint)source.Next();
    }

    /// <summary>Sets the state words as they stand, for tests.</summary>
    public void Load(IReadOnlyList<uint> words, uint position = 0)
    {
        for (var i = 0; i < state.Length; i++)
            state[i] = words[i];
        index = position & 15;
    }

    public uint Next()
    {
        var a = state[index];
        var c = state[(index + 13) & 15];
        var b = a ^ c ^ (a << 16) ^ (c << 15);
        c = state[(index + 9) & 15];
        c ^= c >> 11;
        a = state[index] = b ^ c;
        var d = a ^ ((a << 5) & kMASK);
        index = (index + 15) & 15;
        a = state[index];
        state[index] = a ^ b ^ d ^ (a << 2) ^ (b << 18) ^ (c << 28);
        return state[index];
    }

    /// <summary>A number from <paramref name="minValue"/> to below <paramref name="maxValue"/>; the raw output plus the minimum when both are equal.</summary>
    public uint Next(int minValue, int maxValue)
    {
        var u = Next();
        return maxValue != minValue ? (uint)(minValue + (long)(u % (uint)(maxValue - minValue))) : unchecked(u + (uint)minValue);
    }

    public uint Next(uint maxValue)
    {
        var u = Next();
        return maxValue == 0 ? u : u % maxValue;
    }
}
