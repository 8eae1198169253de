using System.Collections;
using Redoz.Engine;

namespace Redoz;

/// <summary>A small blocking "waiting" overlay with a countdown; it closes itself when the countdown runs out.</summary>
public sealed class InstantLoading : Component
{
    public int timeout = 15;
    public string labelTimeout = "15";
    public UIText? label;
    private Coroutine? countdown;

    public bool IsShowing => gameObject.activeSelf;

    public void Show(int seconds)
    {
        if (countdown != null) StopCoroutine(countdown);
        timeout = seconds;
        ShowCount();
        gameObject.SetActive(true);
        countdown = StartCoroutine(CountDown());
    }

    public void Hide()
    {
        if (countdown != null) StopCoroutine(countdown);
        countdown = null;
        gameObject.SetActive(false);
    }

    private void ShowCount()
    {
        labelTimeout = timeout.ToString();
        if (label != null) label.text = labelTimeout;
    }

    private IEnumerator CountDown()
    {
        // Real seconds: the overlay waits for a server, whatever the game's time scale.
        var second = new WaitForSecondsRealtime(1f);
        while (true)
        {
            yield return second;
            timeout--;
            ShowCount();
            if (timeout < 1)
            {
                countdown = null;
                gameObject.SetActive(false);
                yield break;
            }
        }
    }
}
