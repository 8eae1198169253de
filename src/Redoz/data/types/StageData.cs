namespace Redoz;

/// <summary>The campaign stage a battle plays: a stage id such as "1.1" and a difficulty.</summary>
public sealed class StageData
{
    public string id = "";
    public Difficulty difficulty;

    public StageData() { }

    public StageData(string id, Difficulty difficulty)
    {
        this.id = id;
        this.difficulty = difficulty;
    }
}
