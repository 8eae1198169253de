using Redoz.Engine;

namespace Redoz;

/// <summary>The menu with the tournament opened as a player opens it (through the server's master info), for a look with --scene.</summary>
public static class TournamentPreviewScene
{
    public const string NAME = "TournamentPreview";

    public static void Build()
    {
        MenuScene.Build();
        new GameObject("Open Tournament").AddComponent<OpenOnce>();
    }

    private sealed class OpenOnce : Component
    {
        protected override void Update()
        {
            FindObjectOfType<TournamentMenu>()?.OpenTournament();
            Destroy(gameObject);
        }
    }
}
