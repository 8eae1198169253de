using Redoz.Engine;

namespace Redoz.Tests.Progression;

/// <summary>
/// The game booted headless on the shipped data with a new player and the popup layer, as the menu
/// finds it: for the upgrade and reward rules. Only for tests in the "GameData" collection.
/// </summary>
internal sealed class MetaWorld : IDisposable
{
    public readonly MemoryKeyValueStore store = new();
    public readonly HeadlessHost host;

    public MetaWorld()
    {
        host = GameTestHost.Start(seed: 9, store);
        BootServices.LoadAllData();
        BootServices.EnsurePersistentObjects();
        EventDispatcher.Instance.ClearAllListener();
        ClearToast();
    }

    public _PlayerResourcesData Wallet => GameData.playerResources!;
    public _PlayerGunData Guns => GameData.playerGuns!;
    public _PlayerGrenadeData Grenades => GameData.playerGrenades!;
    public _PlayerMeleeWeaponData Melee => GameData.playerMeleeWeapons!;
    public UserProfile Profile => ProfileManager.UserProfile;
    public Popup Popup => Popup.Instance;

    public void SetWallet(int coin, int gem, int medal)
    {
        Wallet.coin = coin;
        Wallet.gem = gem;
        Wallet.medal = medal;
    }

    public (int coin, int gem, int medal) Balances => (Wallet.coin, Wallet.gem, Wallet.medal);

    /// <summary>The toast shown since the last call (null when none), as given (the screen shows it in upper case).</summary>
    public string? TakeToast()
    {
        var toast = Popup.toastAnim!;
        string? text = toast.IsShowing ? Popup.textToastContent!.text : null;
        ClearToast();
        return text;
    }

    /// <summary>Every player record and equipped id as stored text: equal before and after means nothing changed.</summary>
    public string Records() => string.Join("\n",
        DataJson.Serialize(GameData.playerResources), DataJson.Serialize(GameData.playerGuns), DataJson.Serialize(GameData.playerGrenades),
        DataJson.Serialize(GameData.playerMeleeWeapons), DataJson.Serialize(GameData.playerRedozs), DataJson.Serialize(GameData.playerRedozSkills),
        DataJson.Serialize(GameData.playerBoosters), DataJson.Serialize(GameData.playerProfile),
        $"{Profile.gunNormalId.Value} {Profile.gunSpecialId.Value} {Profile.grenadeId.Value} {Profile.meleeWeaponId.Value}");

    public List<object?> Listen(EventID id)
    {
        var heard = new List<object?>();
        EventDispatcher.Instance.RegisterListener(id, (_, payload) => heard.Add(payload));
        return heard;
    }

    public T Add<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Owns a gun at a level (and ammunition), as if bought long ago.</summary>
    public void Own(int gunId, int level, int ammo = 0) =>
        Guns[gunId] = new PlayerGunData { id = gunId, level = level, ammo = ammo };

    private void ClearToast()
    {
        Popup.toastAnim!.gameObject.SetActive(false);
        Popup.textToastContent!.text = "";
    }

    public void Dispose() => GameTestHost.Stop(host);
}
