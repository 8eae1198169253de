/*
 * Converts a long to and from its stored text, leaving the rest to the base class.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>A long stored as invariant decimal text.</summary>
public sealed class LongProfileData : BaseProfileDataType<long>
{
    public LongProfileData(string tag, long defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool autoInit = true)
        : base(tag, defaultValue, dataEncryption, store, autoInit) { }

    public static implicit operator long(LongProfileData holder) => holder.data;

    protected override string ToText(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "2147483648", one past the int maximum, parses here; a fraction, a group separator or a
    /// number beyond the long range returns false.
    /// </summary>
    protected override bool TryParse(string text, out long value) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
