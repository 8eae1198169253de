using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene EnemyRigs: the specialist enemies' rigs up close, each in its three map skins, cycling through
/// their animations, so their looks can be judged at a size the battle does not show.
/// </summary>
public static class EnemyRigScene
{
    public const string NAME = "EnemyRigs";
    public const float SPACING_X = 1.2f;
    public const float SPACING_Y = 1.9f;

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().orthographicSize = 3.2f;
        camera.transform.position = new Vector3(0f, 1.4f, 0f);
        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, drift: 0.3f);
        new GameObject("Ground").AddComponent<GalleryGround>();

        var rows = RigLibrary.SpecialistEnemyRigs;
        for (int r = 0; r < rows.Count; r++)
        {
            var (rig, animations) = rows[r];
            // Two rows: the first rigs on the upper shelf, the rest on the ground.
            int shelf = r < 2 ? 1 : 0;
            int column = shelf == 1 ? r : r - 2;
            float left = -((shelf == 1 ? 2 : rows.Count - 2) * 3 - 1) * SPACING_X / 2f;
            for (int s = 0; s < FootSoldierRig.MapSkins.Length; s++)
            {
                var at = new Vector3(left + (column * 3 + s) * SPACING_X, shelf * SPACING_Y, 0f);
                RigGallery.Create(rig, at, FootSoldierRig.MapSkins[s], animations, flip: s == 2);
            }
        }
    }
}
