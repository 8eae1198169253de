using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A date and time stored in the invariant round-trip form ("1991-11-09T00:00:00.0000000"), so a change
/// of locale can never swap day and month. Texts in the current locale's general form, as older stores
/// hold them, are still read.
/// </summary>
public sealed class DateTimeProfileData : BaseProfileDataType<DateTime>
{
    private const string ROUND_TRIP_FORMAT = "O";

    public DateTimeProfileData(string tag, DateTime defaultValue, DataEncryption dataEncryption, IKeyValueStore store, bool autoInit = true)
        : base(tag, defaultValue, dataEncryption, store, autoInit) { }

    public static implicit operator DateTime(DateTimeProfileData holder) => holder.data;

    protected override string ToText(DateTime value) => value.ToString(ROUND_TRIP_FORMAT, CultureInfo.InvariantCulture);

    protected override bool TryParse(string text, out DateTime value) =>
        DateTime.TryParseExact(text, ROUND_TRIP_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);
}
