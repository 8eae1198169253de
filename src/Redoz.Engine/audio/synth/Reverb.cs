namespace Redoz.Engine.Synth;

/// <summary>
/// A small room: four damped feedback combs in parallel smear the sound into a tail, two all-pass stages
/// thicken it. <see cref="mix"/> is the level of that tail against the dry sound (about equal loudness at 1).
/// </summary>
public sealed class Reverb
{
    // Delay lengths in samples at 44.1 kHz, mutually prime so their echoes never line up into a flutter.
    private static readonly int[] combLengths = { 1116, 1277, 1422, 1557 };
    private static readonly int[] allPassLengths = { 556, 341 };
    // Sets the tail of a mid-sized room about as loud as the dry sound at mix 1.
    private const float InputGain = 0.16f;

    private readonly float[][] combs;
    private readonly int[] combIndex;
    private readonly float[] combMemory;
    private readonly float[][] allPasses;
    private readonly int[] allPassIndex;
    private readonly float feedback;
    private readonly float damping;

    public Reverb(int sampleRate, float roomSize = 0.75f, float damping = 0.45f, float mix = 0.2f)
    {
        float scale = sampleRate / 44100f;
        combs = new float[combLengths.Length][];
        for (int i = 0; i < combs.Length; i++) combs[i] = new float[Math.Max(1, (int)(combLengths[i] * scale))];
        combIndex = new int[combs.Length];
        combMemory = new float[combs.Length];
        allPasses = new float[allPassLengths.Length][];
        for (int i = 0; i < allPasses.Length; i++) allPasses[i] = new float[Math.Max(1, (int)(allPassLengths[i] * scale))];
        allPassIndex = new int[allPasses.Length];
        feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        this.damping = Math.Clamp(damping, 0f, 0.95f);
        this.mix = Math.Clamp(mix, 0f, 1f);
    }

    public float mix { get; }

    public float Process(float x)
    {
        float input = x * InputGain;
        float wet = 0f;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            int i = combIndex[c];
            float echo = line[i];
            combMemory[c] = echo * (1f - damping) + combMemory[c] * damping;
            line[i] = input + combMemory[c] * feedback;
            combIndex[c] = i + 1 == line.Length ? 0 : i + 1;
            wet += echo;
        }
        for (int a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            int i = allPassIndex[a];
            float delayed = line[i];
            line[i] = wet + delayed * 0.5f;
            wet = delayed - wet;
            allPassIndex[a] = i + 1 == line.Length ? 0 : i + 1;
        }
        return x + wet * mix;
    }
}
