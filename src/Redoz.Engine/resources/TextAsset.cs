namespace Redoz.Engine;

/// <summary>A text resource: a file under <c>Resources/</c> loaded by its path without extension.</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public string name { get; }
    public string text { get; }
}
