/*
 * Reads and changes single bits of the inherited int, saving through Set.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>An int used as 32 flags. Bits outside 0..31 are never on and cannot be changed.</summary>
public sealed class IntBitMaskProfileData : IntProfileData
{
    private const int BIT_COUNT = 32;

    public IntBitMaskProfileData(string tag, int defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool autoInit = true)
        : base(tag, defaultValue, dataEncryption, store, autoInit) { }

    public void turnOn(int bit)
    {
        // Without the range check a shift by 32 would wrap to a shift by 0 and change bit 0. With
        // data 4, turnOn(3) sets 4 | 8 = 12.
        if (IsValidBit(bit)) Set(data | (1 << bit));
    }

    public void turnOff(int bit)
    {
        if (IsValidBit(bit)) Set(data & ~(1 << bit));
    }

    /// <summary>
    /// Compares with != 0, not &gt; 0, because the mask for bit 31 is negative.
    /// </summary>
    public bool isOn(int bit) => IsValidBit(bit) && (data & (1 << bit)) != 0;

    private static bool IsValidBit(int bit) => bit >= 0 && bit < BIT_COUNT;
}
