/*
 * Runs the art preview scene headlessly for long enough to turn through all its pages, recording
 * error-level log messages on the way. After the run it inspects the live scene: the cells must
 * match the current page, and particle effects and shapes must really have been drawn. The log
 * listener is attached before the host starts, so errors during set-up count too.
 */
using Redoz.Engine;

namespace Redoz.Tests.content.art;

[Collection("GameData")]
public class ArtPreviewSceneTests
{
    [Fact]
    public void Preview_TurnsThroughEveryPage_WithoutErrors_WhileItsEffectsRun()
    {
        var errors = new List<string>();
        void Listen(LogLevel level, string message)
        {
            // The lock keeps the list intact should messages arrive from more than one thread.
            if (level == LogLevel.Error) lock (errors) errors.Add(message);
        }
        Log.MessageLogged += Listen;
        try
        {
            using var host = new HeadlessHost(seed: 1);
            RedozGame.Install(host.context);
            SceneManager.LoadScene(ArtPreviewScene.Name);
            host.RunFrame();
            var pager = EngineObject.FindObjectOfType<ArtPreviewPager>();
            Assert.NotNull(pager);
            int pages = pager!.pages.Count;
            Assert.True(pages >= 10, "every kind of picture has its page");
            var seen = new HashSet<int>();
            // Time for each page at 60 frames a second plus half a second of slack: 10 pages of 2
            // seconds would give 1230 frames.
            int frames = (int)(pages * pager.secondsPerPage * 60) + 30;
            for (int i = 0; i < frames; i++)
            {
                host.RunFrame();
                seen.Add(pager.page);
            }
            Assert.Equal(pages, seen.Count);
            Assert.Empty(errors);

            // The page shows only its own pictures: the old page's cells are gone.
            var shown = new List<SpriteRenderer>();
            EngineObject.FindObjectsOfType(shown);
            int cells = shown.Count(s => s.sortingLayer == SortingLayers.UI && s.sortingOrder == 2);
            Assert.Equal(pager.pages[pager.page].paths.Count, cells);

            var systems = new List<ParticleSystem>();
            EngineObject.FindObjectsOfType(systems);
            Assert.True(systems.Count >= 8);
            Assert.True(systems.Sum(s => s.particleCount) > 50, "the effects strip is alive");
            Assert.True(host.renderer.ShapesDrawn > 0);
        }
        finally
        {
            // The event is static, so a listener left attached would go on collecting messages
            // from later tests.
            Log.MessageLogged -= Listen;
        }
    }
}
