using System.Text.Json;

namespace Redoz;

/// <summary>How a player record reaches the profile: its whole JSON into its slot, then a flush; and the bus posts of record changes.</summary>
internal static class PlayerRecordStore
{
    public static void Save<T>(T record, Func<UserProfile, StringProfileData> slot)
    {
        slot(ProfileManager.UserProfile).Set(DataJson.Serialize(record));
        ProfileManager.SaveAll();
    }

    public static void Post(EventID id, int amount) => EventDispatcher.Instance.PostEvent(id, EventDispatcher.Instance, amount);
}
