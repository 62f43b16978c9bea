namespace Hushfall.Engine.Storage;

/// <summary>One setting: an int or a float, kept as its 32 bits so either fits the same slot.</summary>
internal readonly record struct StoredValue(StoredValue.Kind Type, int Bits)
{
    internal enum Kind : byte { Int, Float }

    public static StoredValue FromInt(int value) => new(Kind.Int, value);

    public static StoredValue FromFloat(float value) => new(Kind.Float, BitConverter.SingleToInt32Bits(value));

    /// <summary>A float read as an int truncates toward zero, clamps to the int range, and NaN reads 0.</summary>
    public int AsInt => Type == Kind.Int ? Bits : (int)BitConverter.Int32BitsToSingle(Bits);

    /// <summary>An int read as a float is the nearest float (exact up to 2^24).</summary>
    public float AsFloat => Type == Kind.Float ? BitConverter.Int32BitsToSingle(Bits) : Bits;
}
