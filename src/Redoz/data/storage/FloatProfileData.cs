/*
 * Converts a float to and from its stored text, leaving the rest to the base class.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>A float stored as shortest round-trip decimal text with "." as separator, whatever the locale.</summary>
public sealed class FloatProfileData : BaseProfileDataType<float>
{
    public FloatProfileData(string tag, float defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool autoInit = true)
        : base(tag, defaultValue, dataEncryption, store, autoInit) { }

    public static implicit operator float(FloatProfileData holder) => holder.data;

    protected override string ToText(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The exponent must be allowed because ToText writes small values that way: 0.00001f becomes
    /// "1E-05". Text with a group separator, such as "1,5", returns false.
    /// </summary>
    protected override bool TryParse(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
