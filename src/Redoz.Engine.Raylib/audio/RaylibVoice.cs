namespace Redoz.Engine.Raylib;

/// <summary>What a voice slot of the raylib device plays: which clip, which of its instances, sound or stream, and whether it is paused.</summary>
internal readonly record struct RaylibVoice(RaylibClip? clip, int instance, bool stream, bool paused);
