using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;
using Hushfall.Game.Props;

namespace Hushfall.Content.Kit;

/// The eggs and the nest they go back into. Eggs count in the bird slot; the nest takes one each
/// time the player steps up to it holding one.
public static class KitEggs
{
    private static readonly Vector3 EggSize = new(0.16f, 0.21f, 0.16f);
    /// Placing an egg scales it up tenfold, so the template of a placed egg is a tenth of its size.
    private const float PlacedScale = 0.1f;
    private static readonly Color Shell = new(0.93f, 0.9f, 0.8f);
    private static readonly Color Speckle = new(0.55f, 0.42f, 0.3f);
    /// In the nest's hollow, on its bed, an egg on its side: where the eggs given back lie.
    private static readonly Vector3[] RestSpots =
        [new(-0.45f, 0.24f, 0.1f), new(0.1f, 0.24f, 0.45f), new(0.15f, 0.24f, -0.4f), new(0.5f, 0.24f, 0.05f)];

    /// An egg lying on the ground at `at`.
    public static Egg Egg(Transform parent, Vector3 at) =>
        KitPickups.Put(EggModel(1f), parent, at + new Vector3(0f, EggSize.Y / 2f, 0f), Quaternion.Identity);

    /// What the bird slot spawns for each egg placed in the nest; set it as the slot's `itemTemplate`.
    public static Template PlacedEgg() => new("Placed Egg", () => EggModel(PlacedScale).gameObject);

    /// The nest at `at`: a ring of twigs round a hollow; stepping within `reach` of it places an
    /// egg. `handKey` is revealed out of the nest when the last egg owed is in.
    public static Egg Nest(Transform parent, Vector3 at, GameObject handKey, float reach = 2f)
    {
        var go = LevelKit.Child(parent, "Nest", at);
        var straw = KitSurfaces.Paint(new Color(0.55f, 0.4f, 0.2f));
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI / 5f;
            var twig = LevelKit.Block(go.transform, "Twig", new Vector3(MathF.Cos(a) * 1.1f, 0.25f, MathF.Sin(a) * 1.1f), new Vector3(0.9f, 0.35f, 0.3f), straw, solid: false);
            twig.transform.localRotation = Engine.Rotation.Euler(0f, -a * Mathf.Rad2Deg + 90f, 8f * (i % 3 - 1));
        }
        LevelKit.Block(go.transform, "Nest Bed", new Vector3(0f, 0.08f, 0f), new Vector3(2f, 0.16f, 2f), KitSurfaces.Paint(new Color(0.4f, 0.3f, 0.16f)), solid: false);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f * reach, 6f, 2f * reach);
        box.center = new Vector3(0f, 1f, 0f);
        go.layer = LayerMask.IgnoreRaycast;
        var nest = go.AddComponent<Egg>();
        nest.statusItem = StatusItem.RELEASE;
        nest.typeItem = TypeItem.BIRDS;
        nest.boxCollider = box;
        nest.handKey = handKey;
        nest.restSpots = RestSpots;
        go.AddComponent<PlayerEnterBinding>().onEnter = nest.ReleaseEggsBirds;
        return nest;
    }

    private static Egg EggModel(float scale)
    {
        var egg = KitPickups.Reachable(KitPickups.Model<Egg>("Egg", Primitives.Sphere, EggSize * scale, KitSurfaces.Paint(Shell)), StatusItem.PICK, TypeItem.BIRDS);
        var speckles = KitSurfaces.Paint(Speckle);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f + 0.4f;
            var spot = LevelKit.Child(egg.transform, "Speckle", new Vector3(MathF.Cos(a) * 0.45f, 0.1f * (i - 1.5f), MathF.Sin(a) * 0.45f));
            spot.transform.localScale = new Vector3(0.18f);
            KitPickups.Renderer(spot, Primitives.Sphere, speckles);
        }
        return egg;
    }
}
