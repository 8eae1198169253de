using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One goal of a campaign stage, worth a star. Each kind sets its key, listens on the bus for the
/// battle events it cares about once initialised, and keeps its own verdict for the rest of the battle.
/// </summary>
public abstract class BaseQuest : Component
{
    public bool isCompleted;
    public string keyDescription = "";
    public string description = "";
    /// <summary>The text for a requirement of one ("Destroy a tank…"), under the key with <see cref="SINGULAR_SUFFIX"/>; empty when the table has none.</summary>
    public string descriptionOne = "";
    private bool isListening;

    public const string SINGULAR_SUFFIX = "_one";

    /// <summary>The kind's key into the stage quest description table.</summary>
    public abstract string Key { get; }

    /// <summary>Looks the description up and registers the kind's listeners (once, however often it is called).</summary>
    public virtual void Init()
    {
        keyDescription = Key;
        description = Describe(keyDescription);
        descriptionOne = Describe(keyDescription + SINGULAR_SUFFIX);
        if (isListening) return;
        isListening = true;
        RegisterListeners();
    }

    protected virtual void RegisterListeners() { }

    public virtual string GetDescription() => description;

    public virtual string GetCurrentProgress() => "";

    public virtual bool IsCompleted() => isCompleted;

    public void SetComplete(bool value) => isCompleted = value;

    /// <summary>
    /// A number that changes whenever the progress text would: the battle panel redraws a line only
    /// when it changes, so a steady frame formats nothing.
    /// </summary>
    public virtual int ProgressStamp => isCompleted ? 1 : 0;

    protected string Formatted(object requirement)
    {
        string text = requirement is 1 && descriptionOne.Length > 0 ? descriptionOne : description;
        return text.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture, text, requirement);
    }

    private static string Describe(string key) =>
        GameData.questDescriptions != null && GameData.questDescriptions.TryGetValue(key, out var text) ? text : "";
}
