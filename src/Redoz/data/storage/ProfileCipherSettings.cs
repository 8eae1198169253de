namespace Redoz;

/// <summary>
/// The two strings the profile cipher is made from. The defaults are the ones every released build
/// uses; changing them makes every existing store unreadable, so they are never changed, only
/// overridden (tests, tools).
/// </summary>
public sealed class ProfileCipherSettings
{
    public const string DEFAULT_PASSWORD = "rZ7";
    public const string DEFAULT_SALT_KEY = "Qn4v8Tk2";

    public static ProfileCipherSettings Default { get; } = new();

    public string Password { get; init; } = DEFAULT_PASSWORD;
    public string SaltKey { get; init; } = DEFAULT_SALT_KEY;
}
