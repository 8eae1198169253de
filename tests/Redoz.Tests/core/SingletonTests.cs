/*
 * Compares the three singleton bases by how long their instance lives. Singleton is found in the
 * scene or made on demand and goes away with the scene, InstanceMonoBase keeps its first instance
 * across loads and removes later ones, and CSingleton is a plain object outside any scene. The
 * keep-alive component is tested on its own at the end.
 */
using Redoz.Engine;

namespace Redoz.Tests.core;

[Collection("GameData")]
public class SingletonTests
{
    public sealed class SceneService : Singleton<SceneService> { }

    public sealed class ProgramService : InstanceMonoBase<ProgramService>
    {
        /// <summary>
        /// Shows how often _Awake ran on this instance.
        /// </summary>
        public int awakes;
        protected override void _Awake() => awakes++;
    }

    public sealed class PlainService : CSingleton<PlainService> { }

    [Fact]
    public void Singleton_FindsThePlacedObject_ElseMakesOneNamedAfterItsType_AndForgetsItWithTheScene()
    {
        using var host = new HeadlessHost();
        // The instance is held in static state, so a leftover from an earlier test is cleared
        // first.
        SceneService.Reset();
        SceneManager.Register("S", () => new GameObject("placed").AddComponent<SceneService>());
        SceneManager.LoadScene("S");
        Assert.Equal("placed", SceneService.Instance.gameObject.name);
        Assert.True(SceneService.Exists());

        SceneManager.Register("Empty", () => { });
        SceneManager.LoadScene("Empty");
        Assert.False(SceneService.Exists());
        // No object was placed in this scene, so reading Instance makes one.
        Assert.Equal(nameof(SceneService), SceneService.Instance.gameObject.name);
    }

    [Fact]
    public void InstanceMonoBase_FirstOneWinsAcrossSceneLoads()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("WithService", () => new GameObject("service").AddComponent<ProgramService>());
        SceneManager.LoadScene("WithService");
        var first = ProgramService.Instance!;
        host.RunFrame();

        // Loading the scene again places a second service beside the surviving one; the frame
        // after it lets the newcomer go.
        SceneManager.LoadScene("WithService");
        host.RunFrame();

        Assert.Same(first, ProgramService.Instance);
        Assert.True(first.IsAlive());
        Assert.Equal(1, first.awakes);
        var services = new List<ProgramService>();
        EngineObject.FindObjectsOfType(services);
        Assert.Single(services);
    }

    [Fact]
    public void CSingleton_IsOnePlainObject()
    {
        Assert.Same(PlainService.Instance, PlainService.Instance);
    }

    [Fact]
    public void DontDestroyOnloadObject_KeepsItsObject()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("K", () => new GameObject("keeper").AddComponent<DontDestroyOnloadObject>());
        SceneManager.LoadScene("K");
        // The reference is taken before the reload because K builds another object called keeper,
        // and a search by name could return that one.
        var keeper = GameObject.Find("keeper")!;
        SceneManager.LoadScene("K");
        Assert.True(keeper.IsAlive());
    }
}
