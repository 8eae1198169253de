using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One change of a player record as the game makes it: the record serialised, the profile value set
/// (encrypted and written into the store) and the store flushed. The flush only hands the contents to
/// the store's background writer, so this is what the frame that makes the change pays.
/// </summary>
[MemoryDiagnoser]
public class ProfileSaveBenchmark
{
    private _PlayerGunData guns = null!;
    private _PlayerTutorialData tutorials = null!;
    private int ammo;
    private int gunId;

    [GlobalSetup]
    public void Setup()
    {
        ProfileManager.Close();
        GameData.Clear();
        ProfileManager.Init(new MemoryKeyValueStore());
        // A player who owns every gun: the largest record the game saves often (ammunition after each battle).
        guns = new _PlayerGunData();
        foreach (int id in new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 100, 101, 102, 103, 104, 105, 106, 107, 108 })
            guns.Add(id, new PlayerGunData { id = id, level = 3, ammo = id >= 100 ? 120 : 0 });
        GameData.playerGuns = guns;
        guns.Save();
        tutorials = new _PlayerTutorialData();
        GameData.playerTutorials = tutorials;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ProfileManager.Close();
        GameData.Clear();
    }

    /// <summary>A special gun's ammunition changes: the whole gun record is saved.</summary>
    [Benchmark(Baseline = true)]
    public void GunAmmoChange() => guns.SetGunAmmo(105, ammo ^= 1);

    /// <summary>A small record: one tutorial flag.</summary>
    [Benchmark]
    public void TutorialStepChange()
    {
        tutorials[TutorialType.Mission] = !tutorials.GetValueOrDefault(TutorialType.Mission);
        tutorials.Save();
    }

    /// <summary>An equipped-item value: an int holder set and the store flushed.</summary>
    [Benchmark]
    public void EquippedGunChange()
    {
        ProfileManager.UserProfile.gunNormalId.Set(gunId ^= 1);
        ProfileManager.SaveAll();
    }
}
