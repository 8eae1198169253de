/*
 * Converts an int to and from its stored text; IntBitMaskProfileData builds on it.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>An int stored as invariant decimal text.</summary>
public class IntProfileData : BaseProfileDataType<int>
{
    public IntProfileData(string tag, int defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool autoInit = true)
        : base(tag, defaultValue, dataEncryption, store, autoInit) { }

    public static implicit operator int(IntProfileData holder) => holder.data;

    protected override string ToText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a leading sign and surrounding spaces; "1.5", "1,000" or a number outside the int
    /// range returns false with value 0.
    /// </summary>
    protected override bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
