/*
 * Supplies the bool-to-text conversion that the base class uses when it encrypts, stores and
 * reloads a value.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>A bool stored as "True" or "False"; read back ignoring case.</summary>
public sealed class BoolProfileData : BaseProfileDataType<bool>
{
    public BoolProfileData(string tag, bool defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool autoInit = true)
        : base(tag, defaultValue, dataEncryption, store, autoInit) { }

    public static implicit operator bool(BoolProfileData holder) => holder.data;

    protected override string ToText(bool value) => value ? bool.TrueString : bool.FalseString;

    /// <summary>
    /// Text such as "1" fails to parse, so the base class falls back to the default.
    /// </summary>
    protected override bool TryParse(string text, out bool value) => bool.TryParse(text, out value);
}
