/*
 * Notes the engine callbacks a component receives as text such as "r.Awake", in order of arrival,
 * so tests can compare whole sequences. The list and the label can be replaced from outside, which
 * lets a recorder write into another component's list under its own name.
 */
using Redoz.Engine;

namespace Redoz.Engine.Tests.core;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// On an active object Awake and OnEnable run inside AddComponent, so a list or label assigned
    /// afterwards misses those two entries.
    /// </summary>
    public List<string> journal = new();
    public string label = "r";

    private void Note(string what) => journal.Add($"{label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
}
