using Redoz.Engine;
using Redoz.Engine.Synth;

namespace Redoz;

/// <summary>How one named clip is made: the code that renders it and the rate it renders at. Music renders as a seamless loop.</summary>
public sealed class SoundRecipe
{
    private readonly Func<int, SynthBuffer> render;

    public SoundRecipe(string name, int sampleRate, bool isMusic, Func<int, SynthBuffer> render)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        this.isMusic = isMusic;
        this.render = render;
    }

    public string name { get; }
    public int sampleRate { get; }
    public bool isMusic { get; }

    public SynthBuffer Render()
    {
        var buffer = render(sampleRate);
        if (buffer.sampleRate != sampleRate) throw new InvalidOperationException($"{name} rendered at {buffer.sampleRate} Hz instead of {sampleRate} Hz");
        if (buffer.wraps != isMusic) throw new InvalidOperationException(isMusic ? $"{name} is music and must render as a loop" : $"{name} is an effect and must not render as a loop");
        return buffer;
    }

    public AudioClip Synthesise() => Render().ToClip(name);
}
