using System.Numerics;
using Hushfall.Engine;
using Hushfall.Game;

namespace Hushfall.Content.Kit;

/// Small things that make a room feel alive: a fan blowing across a jump, props that get knocked
/// over, a scrolling surface, a flickering television, a blinking strip and a turning sign.
public static class KitEffects
{
    private const float FanRadius = 1.2f;
    private const int Blades = 3;
    private const int Stickers = 4;

    /// Motes of dust drifting about `centre` in the light.
    public static ParticleEmitter Dust(Transform parent, Vector3 centre)
    {
        var dust = LevelKit.Child(parent, "Dust", centre).AddComponent<ParticleEmitter>();
        dust.startSize = 0.025f;
        dust.startColor = new Color(1f, 0.9f, 0.7f, 0.4f);
        dust.startLifetime = 7f;
        dust.ratePerSecond = 12f;
        dust.startSpeed = 0.06f;
        dust.spread = 180f;
        dust.gravity = -0.002f;
        return dust;
    }

    /// A fan on the ground point `at` facing `yaw`, blowing over a wind box of `windSize` in front
    /// of it, in gusts once something starts it (`startBlowing` starts it with the chapter).
    public static Fan Fan(Transform parent, Vector3 at, float yaw, Vector3 windSize, bool startBlowing = false)
    {
        var root = LevelKit.Child(parent, "Fan", at + new Vector3(0f, FanRadius + 0.3f, 0f));
        root.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        LevelKit.Block(root.transform, "Fan Housing", new Vector3(0f, 0f, -0.3f), new Vector3(2.6f, 2.6f, 0.3f), KitSurfaces.Metal());
        var hub = LevelKit.Child(root.transform, "Fan Blades", Vector3.Zero).transform;
        for (int i = 0; i < Blades; i++)
        {
            var blade = KitMoving.Block(hub, $"Blade {i}", Vector3.Zero, new Vector3(0.3f, FanRadius * 2f, 0.05f), KitSurfaces.Metal());
            blade.transform.localRotation = Engine.Rotation.Euler(0f, 0f, 180f / Blades * i);
        }

        var wind = LevelKit.Child(root.transform, "Wind Effect", Vector3.Zero);
        var spray = wind.AddComponent<ParticleEmitter>();
        spray.startColor = new Color(0.85f, 0.9f, 1f, 0.25f);
        spray.startSpeed = 8f;
        spray.startLifetime = windSize.Z / spray.startSpeed;
        spray.ratePerSecond = 40f;
        spray.spread = 12f;
        wind.SetActive(false);

        var box = LevelKit.Volume<FanAddForce>(root.transform, "Wind", new Vector3(0f, 0f, windSize.Z / 2f), windSize);
        box.gameObject.SetActive(false);

        // Wired before it is attached: a fan that starts blowing does so as it is enabled.
        return root.Add(new Fan
        {
            fanAddForce = box,
            vfxWind = wind,
            boxWind = box.gameObject,
            rotationObj = hub,
            playFan = startBlowing,
        });
    }

    /// A loose box of edge `size` on the ground at `at` that the player (and, with `byDrone`, the
    /// drone) knocks away on touch.
    public static AddForce KnockProp(Transform parent, Vector3 at, float size, bool byPlayer = true, bool byDrone = false)
    {
        var prop = KitMoving.Block(parent, "Loose Box", at + new Vector3(0f, size / 2f, 0f), new Vector3(size), KitSurfaces.Wood());
        prop.AddComponent<Rigidbody>().mass = 2f;
        var knock = prop.AddComponent<AddForce>();
        knock.player = byPlayer;
        knock.drone = byDrone;
        return knock;
    }

    /// A flat surface of `size` at `centre` whose `material` drifts by `speed` texture units a second.
    public static ScrollTexture ScrollingSurface(Transform parent, Vector3 centre, Vector2 size, Material material, Vector2 speed)
    {
        var surface = LevelKit.Block(parent, "Scrolling Surface", centre, new Vector3(size.X, 0.02f, size.Y), material, solid: false);
        surface.GetComponent<MeshRenderer>()!.isStatic = false;
        var scroll = surface.AddComponent<ScrollTexture>();
        scroll.scrollSpeedX = speed.X;
        scroll.scrollSpeedY = speed.Y;
        return scroll;
    }

    /// An old television standing at `at`, facing `yaw`, its screen flashing stickers in turn.
    public static TweenTivi Television(Transform parent, Vector3 at, float yaw)
    {
        var set = LevelKit.Child(parent, "Television", at + new Vector3(0f, 0.5f, 0f));
        set.transform.localRotation = Engine.Rotation.Euler(0f, yaw, 0f);
        LevelKit.Block(set.transform, "Television Case", Vector3.Zero, new Vector3(1.2f, 1f, 0.8f), KitSurfaces.Paint(new Color(0.12f, 0.1f, 0.09f)));
        var stickers = new SpriteBillboard[Stickers];
        for (int i = 0; i < Stickers; i++)
        {
            var sticker = LevelKit.Child(set.transform, $"Sticker {i}", new Vector3(0f, 0f, 0.45f)).AddComponent<SpriteBillboard>();
            sticker.sprite = KitSurfaces.Halo;
            sticker.size = 0.7f;
            sticker.color = new Color(0f, 0f, 0f, 0f);
            stickers[i] = sticker;
        }
        var tivi = set.AddComponent<TweenTivi>();
        tivi.stickerTivi = stickers;
        return tivi;
    }

    /// A glowing strip on the floor over `size` at `centre` that blinks on and off.
    public static RoadNN BlinkingStrip(Transform parent, Vector3 centre, Vector2 size, Color colour)
    {
        var strip = LevelKit.Block(parent, "Blinking Strip", centre + new Vector3(0f, 0.01f, 0f), new Vector3(size.X, 0.02f, size.Y), KitSurfaces.Bulb(colour), solid: false);
        var renderer = strip.GetComponent<MeshRenderer>()!;
        renderer.isStatic = false;
        renderer.enabled = false;
        var blink = strip.AddComponent<RoadNN>();
        blink.meshRenderer = renderer;
        return blink;
    }

    /// A hanging sign at `at` that swings round to show its back every ten seconds.
    public static SetBonCau TurningSign(Transform parent, Vector3 at, Vector2 size, Color colour)
    {
        var sign = KitMoving.Block(parent, "Turning Sign", at, new Vector3(size.X, size.Y, 0.08f), KitSurfaces.Paint(colour));
        return sign.AddComponent<SetBonCau>();
    }
}
