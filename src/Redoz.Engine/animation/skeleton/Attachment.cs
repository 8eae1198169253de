namespace Redoz.Engine;

/// <summary>Something a slot shows, drawn in the space of the slot's bone.</summary>
public abstract class Attachment
{
    protected Attachment(string name) => this.name = name;

    public string name { get; }

    public override string ToString() => name;
}
