namespace Dolvane.Engine.Inputs;

/// <summary>A set of keys in one word.</summary>
readonly record struct KeySet(ulong Bits)
{
    public bool Has(Key key) => (Bits & Bit(key)) != 0;

    public KeySet With(Key key) => new(Bits | Bit(key));

    public KeySet Without(Key key) => new(Bits & ~Bit(key));

    static ulong Bit(Key key) => 1UL << (int)key;
}
