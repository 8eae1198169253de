using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.enemies;

/// <summary>
/// The training range running headless with its dummies put away: the soldier stands on the floor and the
/// enemies under test are taken from their templates and brought into the battle as a stage would.
/// </summary>
internal sealed class EnemyWorld : IDisposable
{
    public readonly HeadlessHost host;

    public EnemyWorld()
    {
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 5, settings: new MemoryKeyValueStore());
        host.context.batchMode = true;
        RedozGame.Install(host.context);
        SceneManager.LoadScene(TrainingScene.NAME);
        host.RunFrames(30);
        var dummies = new List<TrainingDummy>();
        EngineObject.FindObjectsOfType(dummies);
        foreach (var dummy in dummies) dummy.Deactive();
        host.RunFrames(2);
    }

    public Redoz Soldier => (Redoz)GameController.Current!.Player!;

    public float SoldierX => Soldier.transform.position.X;

    /// <summary>An enemy of kind <paramref name="id"/> standing on the floor at <paramref name="x"/>.</summary>
    public T Spawn<T>(int id, float x, float y = TrainingScene.FLOOR_TOP) where T : BaseEnemy
    {
        var enemy = (T)EnemyTemplates.Take(id)!;
        enemy.Active(id, 1, new Vector2(x, y));
        GameController.Current!.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    /// <summary>Puts the soldier at <paramref name="x"/> on the floor at once.</summary>
    public void MoveSoldier(float x)
    {
        var p = new Vector2(x, TrainingScene.FLOOR_TOP + 0.05f);
        Soldier.transform.position = new Vector3(p, 0f);
        if (Soldier.Rigid != null)
        {
            Soldier.Rigid.position = p;
            Soldier.Rigid.velocity = Vector2.Zero;
        }
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
