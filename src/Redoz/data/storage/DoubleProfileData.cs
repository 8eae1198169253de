/*
 * Converts a double to and from its stored text, leaving the rest to the base class.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>A double stored as shortest round-trip decimal text with "." as separator.</summary>
public sealed class DoubleProfileData : BaseProfileDataType<double>
{
    public DoubleProfileData(string tag, double defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool autoInit = true)
        : base(tag, defaultValue, dataEncryption, store, autoInit) { }

    public static implicit operator double(DoubleProfileData holder) => holder.data;

    protected override string ToText(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Float style takes a sign, a point and an exponent ("1E-05") but no group separators, so
    /// "1,5" fails instead of reading as 15.
    /// </summary>
    protected override bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
