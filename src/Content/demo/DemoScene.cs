/*
 * Assembles the whole demo in code and hands back the root object of the room. Build sets ambient
 * light and fog on the running RenderWorld, so a current Runtime holding that system must exist
 * first; the builders then hang their objects under the root, mostly through Shape, with Surface
 * supplying the textured materials. Merging of static meshes follows the builders because it works
 * on what already hangs under the root. The widget canvas is made last and stands outside that
 * root. The builders share one frame: floor at y 0, walls placed from Width, Near and Far, and a
 * camera looking towards +z.
 */
using System.Numerics;
using Hushfall.Content.Art;
using Hushfall.Engine;

namespace Hushfall.Content.Demo;

/// A small room at night that shows every part of the renderer: textured static walls and floor
/// (merged), point lights with glowing bulbs, 3D text, dust in a light beam, and the widget panel.
/// A red cube stands at +X and a green one at -X, so a mirrored view is obvious.
public static class DemoScene
{
    private const float Width = 8f, Depth = 12f, Height = 3f;
    /// <summary>
    /// Near is -2 so that the camera at z -1.4 fits inside the front wall; Far comes out at -2 + 12
    /// = 10. Props, lamps and the camera use literal positions, so changing these moves the walls
    /// but not the contents.
    /// </summary>
    private const float Near = -2f, Far = Near + Depth;

    public static GameObject Build()
    {
        var root = new GameObject("Demo");
        var world = Runtime.Current.GetSystem<RenderWorld>();
        // These three settings belong to the shared render world rather than to the root, so they
        // stay in force after the returned object is gone, until something else sets them.
        world.ambientColor = new Color(0.075f, 0.08f, 0.1f);
        world.fogColor = new Color(0.035f, 0.04f, 0.055f);
        world.fogDensity = 0.07f;

        BuildRoom(root);
        BuildProps(root);
        BuildLights(root);
        BuildText(root);
        BuildDust(root);
        BuildCamera(root);
        // Must come after the builders: a shape added later with isStatic set would miss this
        // merge.
        StaticBatcher.Combine(root);
        // The canvas is not parented to root and its return value is dropped here, so the object
        // returned below covers the room alone.
        DemoWidgets.Build();
        return root;
    }

    private static void BuildRoom(GameObject root)
    {
        // Tiling is half the room's size, 4 by 6 repeats over 8 by 12, so one repeat covers a
        // square of 2 by 2 units and the tiles are not stretched.
        var tiles = Surface("Tiles", ProceduralTextures.FloorTiles(11), new Vector2(Width / 2f, Depth / 2f));
        var plaster = Surface("Plaster", ProceduralTextures.Plaster(12), new Vector2(3f, 1f));
        var ceiling = Surface("Ceiling", ProceduralTextures.Plaster(13), new Vector2(2f, 3f));
        float midZ = (Near + Far) / 2f;

        // The stock plane is 10 × 10 and faces up.
        Shape(root, "Floor", Primitives.Plane, new Vector3(0, 0, midZ), Vector3.Zero, new Vector3(Width / 10f, 1, Depth / 10f), tiles, isStatic: true);
        // Turned 180 degrees about x because the plane faces up; without the turn its face would
        // point away from the room.
        Shape(root, "Ceiling", Primitives.Plane, new Vector3(0, Height, midZ), new Vector3(180, 0, 0), new Vector3(Width / 10f, 1, Depth / 10f), ceiling, isStatic: true);
        const float t = 0.2f;
        // Each wall's centre is pushed out by half its thickness, so the inner face lands exactly
        // on the room's edge: here 10 + 0.1 for the centre and 10 for the face. Changing t
        // therefore leaves the inside of the room the same size.
        Shape(root, "Back wall", Primitives.Cube, new Vector3(0, Height / 2, Far + t / 2), Vector3.Zero, new Vector3(Width, Height, t), plaster, isStatic: true);
        Shape(root, "Front wall", Primitives.Cube, new Vector3(0, Height / 2, Near - t / 2), Vector3.Zero, new Vector3(Width, Height, t), plaster, isStatic: true);
        Shape(root, "Left wall", Primitives.Cube, new Vector3(-Width / 2 - t / 2, Height / 2, midZ), Vector3.Zero, new Vector3(t, Height, Depth), plaster, isStatic: true);
        Shape(root, "Right wall", Primitives.Cube, new Vector3(Width / 2 + t / 2, Height / 2, midZ), Vector3.Zero, new Vector3(t, Height, Depth), plaster, isStatic: true);
    }

    private static void BuildProps(GameObject root)
    {
        var wood = Surface("Wood", ProceduralTextures.Wood(21), Vector2.One);
        // The top is centred at 0.75 and 0.08 thick, so it spans 0.71 to 0.79. The legs below
        // reach from 0 to 0.74 and end inside it, which leaves no gap and no coplanar faces at the
        // joint.
        Shape(root, "Table top", Primitives.Cube, new Vector3(0, 0.75f, 5.5f), Vector3.Zero, new Vector3(1.6f, 0.08f, 0.9f), wood, isStatic: true);
        foreach (var (x, z) in new[] { (-0.7f, 5.1f), (0.7f, 5.1f), (-0.7f, 5.9f), (0.7f, 5.9f) })
            Shape(root, "Table leg", Primitives.Cube, new Vector3(x, 0.37f, z), Vector3.Zero, new Vector3(0.08f, 0.74f, 0.08f), wood, isStatic: true);
        Shape(root, "Crate", Primitives.Cube, new Vector3(-2.6f, 0.4f, 7.5f), new Vector3(0, 20, 0), new Vector3(0.8f, 0.8f, 0.8f), wood, isStatic: true);

        // A little emission of their own colour keeps the two marker cubes recognisable where the
        // lamps barely reach them.
        var red = new Material("Red") { color = new Color(0.85f, 0.1f, 0.08f), emissionColor = new Color(0.12f, 0, 0) };
        var green = new Material("Green") { color = new Color(0.1f, 0.8f, 0.15f), emissionColor = new Color(0, 0.1f, 0) };
        // The cubes and the pale shapes below leave isStatic false, so they stay outside the
        // static set and exercise the renderer's path for separate objects.
        Shape(root, "Red cube (+X)", Primitives.Cube, new Vector3(1.6f, 0.35f, 3.5f), new Vector3(0, 30, 0), Vector3.One * 0.7f, red);
        Shape(root, "Green cube (-X)", Primitives.Cube, new Vector3(-1.6f, 0.35f, 3.5f), new Vector3(0, -30, 0), Vector3.One * 0.7f, green);

        var grey = new Material("Pale") { color = new Color(0.7f, 0.7f, 0.72f) };
        // Height 1.04 is the table top's upper face at 0.79 plus 0.25, half of the 0.5 scale, so
        // the sphere rests on the table. Moving the table means moving the sphere and the cone
        // too.
        Shape(root, "Sphere", Primitives.Sphere, new Vector3(0.3f, 1.04f, 5.5f), Vector3.Zero, Vector3.One * 0.5f, grey);
        Shape(root, "Cone", Primitives.Cone, new Vector3(-0.4f, 1.04f, 5.4f), Vector3.Zero, new Vector3(0.35f, 0.5f, 0.35f), grey);
        Shape(root, "Capsule", Primitives.Capsule, new Vector3(2.6f, 0.5f, 7.5f), Vector3.Zero, Vector3.One * 0.5f, grey);
        Shape(root, "Cylinder", Primitives.Cylinder, new Vector3(2.8f, 0.4f, 5.2f), Vector3.Zero, new Vector3(0.6f, 0.4f, 0.6f), grey);
    }

    private static void BuildLights(GameObject root)
    {
        // One halo sprite serves all three lamps; PointLight tints it for each.
        var halo = new Sprite(ProceduralTextures.SoftGlow(64));
        // Hangs over the middle of the table at the same x and z as the dust emitter, which sits
        // 0.1 lower, so the falling specks are lit from close by.
        PointLight(root, halo, new Vector3(0, 2.35f, 5.5f), new Color(1f, 0.78f, 0.5f), 4.5f, 8f);
        PointLight(root, halo, new Vector3(-3f, 2.2f, 8.5f), new Color(0.45f, 0.6f, 1f), 3f, 6f);
        PointLight(root, halo, new Vector3(3.2f, 1.2f, 1.5f), new Color(1f, 0.2f, 0.15f), 1.5f, 4f);

        var moon = new GameObject("Moonlight");
        moon.transform.SetParent(root.transform, false);
        // The direction of the light comes from this rotation, tilted 50 degrees downwards; the
        // object's position is left alone because a directional light does not depend on it.
        moon.transform.rotation = Rotation.Euler(50, -30, 0);
        var sun = moon.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(0.35f, 0.42f, 0.6f);
        sun.intensity = 0.25f;
    }

    /// <summary>
    /// Puts the bulb mesh, the light and the halo on one object, so moving the lamp moves all
    /// three. The light's type is not set here, unlike the moon's, so this relies on the default
    /// for a new Light being a point light.
    /// </summary>
    private static void PointLight(GameObject root, Sprite halo, Vector3 at, Color colour, float intensity, float range)
    {
        // Black base colour with the lamp's colour as emission makes the bulb look evenly lit
        // whatever falls on it. The colour differs by lamp, so each call needs its own material.
        var bulb = new Material("Bulb") { color = Color.black, emissionColor = colour };
        var go = Shape(root, "Lamp", Primitives.Sphere, at, Vector3.Zero, Vector3.One * 0.12f, bulb);
        var light = go.AddComponent<Light>();
        light.color = colour;
        light.intensity = intensity;
        light.range = range;
        var glow = go.AddComponent<SpriteBillboard>();
        glow.sprite = halo;
        glow.color = colour.WithAlpha(0.45f);
        glow.size = 0.7f;
    }


    private static void BuildText(GameObject root)
    {
        var sign = new GameObject("Sign");
        sign.transform.SetParent(root.transform, false);
        // Set 0.02 in front of the back wall's inner face; at exactly Far the letters and the
        // plaster would share a plane and flicker.
        sign.transform.position = new Vector3(0, 2f, Far - 0.02f);
        var label = sign.AddComponent<TextLabel3D>();
        label.text = "HUSHFALL\nleft  \u2190  \u2192  right";
        label.size = 0.32f;
        label.color = new Color(0.9f, 0.85f, 0.75f);

        var note = new GameObject("Note");
        note.transform.SetParent(root.transform, false);
        note.transform.position = new Vector3(0, 1.45f, 5.5f);
        var tag = note.AddComponent<TextLabel3D>();
        tag.text = "billboard";
        tag.size = 0.12f;
        // Exercises the label's other mode: this one turns to the viewer, while the sign keeps the
        // orientation it was given.
        tag.billboard = true;
        tag.color = new Color(1f, 0.9f, 0.6f);
    }

    private static void BuildDust(GameObject root)
    {
        var go = new GameObject("Dust");
        go.transform.SetParent(root.transform, false);
        go.transform.position = new Vector3(0, 2.25f, 5.5f);
        // Emission follows the object's forward axis, and a quarter turn about x swings that from
        // +z to straight down.
        go.transform.rotation = Rotation.Euler(90, 0, 0); // pointing down
        var dust = go.AddComponent<ParticleEmitter>();
        dust.startColor = new Color(1f, 0.85f, 0.6f, 0.5f);
        dust.startSize = 0.04f;
        // At speed 0.35 for 4 seconds a speck covers about 1.4 units before gravity is counted,
        // from 2.25 down to roughly 0.85, so it fades out just above the table top at 0.79.
        dust.startLifetime = 4f;
        dust.ratePerSecond = 40f;
        dust.burstCount = 80;
        dust.startSpeed = 0.35f;
        dust.spread = 35f;
        dust.gravity = 0.01f;
        dust.seed = 5;
        // Leaves headroom: 40 a second living 4 seconds gives about 160 specks, and the opening
        // burst adds 80, so about 240 at the peak. Raising the rate or the lifetime means checking
        // this cap again.
        dust.maxParticles = 400;
        // Started once the settings above are in place, so the burst and the first specks already
        // use them.
        dust.Play();
    }

    private static void BuildCamera(GameObject root)
    {
        var go = new GameObject("Camera");
        go.transform.SetParent(root.transform, false);
        go.transform.position = new Vector3(0, 1.65f, -1.4f);
        // The aim point is 0.55 lower and 7.4 further on, a downward tilt of about 4 degrees,
        // which brings the table and the cubes into view along with the sign.
        go.transform.LookAt(new Vector3(0, 1.1f, 6f));
        go.AddComponent<Camera>().fieldOfView = 62f;
    }

    private static Material Surface(string name, Texture2D texture, Vector2 tiling) =>
        new(name) { mainTexture = texture, mainTextureScale = tiling };

    /// <summary>
    /// Parents first and then writes local values, so position, angles and scale are relative to
    /// the root. The object gets a renderer and nothing more; callers add lights or other
    /// components to the one returned.
    /// </summary>
    private static GameObject Shape(GameObject root, string name, Mesh mesh, Vector3 position, Vector3 euler, Vector3 scale, Material material, bool isStatic = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = position;
        go.transform.localEulerAngles = euler;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        r.isStatic = isStatic;
        return go;
    }
}
