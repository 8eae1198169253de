using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>One row of the ranking view: position, title, league picture, name and score; the player's own row is marked.</summary>
public sealed class TournamentRankRow : Component
{
    public UIImage? background;
    public UIText? position;
    public UIText? title;
    public UIImage? league;
    public UIText? playerName;
    public UIText? score;

    public void Fill(CellViewTournamentRankData data)
    {
        if (position != null) position.text = "#" + (data.indexRank + 1).ToString(CultureInfo.InvariantCulture);
        if (title != null) title.text = data.rankName;
        if (league != null) UpgradeArt.Show(league, GameResourcesUtils.GetTournamentRankImage(data.league));
        if (playerName != null) playerName.text = data.playerName;
        if (score != null) score.text = data.score.ToString("N0", CultureInfo.InvariantCulture);
        if (background != null) background.color = data.isOwn ? UITheme.blue.WithAlpha(0.45f) : UITheme.panelInset;
    }
}
