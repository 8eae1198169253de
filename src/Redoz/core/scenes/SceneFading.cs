using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The full-screen fade over every scene, and the one door for scene changes. The first fade object
/// to wake stays in charge for the whole program; later ones remove themselves. The fade rate is in
/// alpha units per second: 2.0 takes half a second each way.
/// </summary>
public sealed class SceneFading : Renderer
{
    public static SceneFading? Instance { get; private set; }

    /// <summary>The overlay's colour; its alpha is the fade.</summary>
    public Color fadeImg = new(0, 0, 0, 0);
    public bool isFading;

    public override bool isScreenSpace => true;

    public SceneFading() => sortingLayer = OverlayOrder.FADE_LAYER;

    protected override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Changes scene: through the loading screen, or with a fade to black and an immediate load.</summary>
    public void FadeOutAndLoadScene(string nextSceneName, bool isShowLoading, float fadingTime)
    {
        if (isShowLoading)
        {
            Loading.nextScene = nextSceneName;
            Popup.Instance.loading.Show();
            return;
        }
        FadePingPongBlackAlpha(fadingTime, () => SceneManager.LoadScene(nextSceneName), null);
    }

    public void FadeAlphaTo(FadeAlpha alpha, float fadingTime, bool resetAfterFinish, Action? callback)
    {
        if (isFading) return;
        isFading = true;
        StartCoroutine(StartFadeTo(alpha, fadingTime, resetAfterFinish, callback));
    }

    public void FadePingPongBlackAlpha(float fadingTime, Action? toBlackCallback, Action? finishCallback)
    {
        if (isFading) return;
        FadeAlphaTo(FadeAlpha.Black, fadingTime, false, () =>
        {
            toBlackCallback?.Invoke();
            FadeAlphaTo(FadeAlpha.Transparent, fadingTime, false, finishCallback);
        });
    }

    public void ToBlack(float fadingTime, Action? toBlackCallback, Action? finishCallback)
    {
        toBlackCallback?.Invoke();
        FadeAlphaTo(FadeAlpha.Transparent, fadingTime, false, finishCallback);
    }

    public void ResetAlpha() => fadeImg = fadeImg.WithAlpha(0);

    private IEnumerator StartFadeTo(FadeAlpha alpha, float fadingTime, bool resetAfterFinish, Action? callback)
    {
        float target = (int)alpha;
        while (true)
        {
            float current = fadeImg.a;
            if (current == target)
            {
                isFading = false;
                if (resetAfterFinish) ResetAlpha();
                callback?.Invoke();
                yield break;
            }
            float step = fadingTime * Time.deltaTime;
            fadeImg = fadeImg.WithAlpha(current < target ? MathF.Min(target, current + step) : MathF.Max(target, current - step));
            yield return null;
        }
    }

    public override void Draw(DrawContext dc)
    {
        if (fadeImg.a <= 0) return;
        dc.CanvasFillRect(Vector2.Zero, dc.renderer.CanvasSize, fadeImg);
    }
}
