using System.Numerics;
using Hushfall.Content.Audio;
using Hushfall.Content.Kit;
using Hushfall.Content.Monsters;
using Hushfall.Engine;
using Hushfall.Game;
using static Hushfall.Content.Chapters.ChapterThreePlan;
using static Hushfall.Content.Kit.LevelKit;

namespace Hushfall.Content.Chapters;

/// How the chapter closes. Through the arch south of the dome walk, the stage, open to the city:
/// the grumok that chased the player stands roaring until the ogrun wakes behind it, walks up,
/// lifts it to its chest and throws it down; the octopus rises from its pool to watch; the storm
/// breaks into sunrise and the mother bird and her chick fly up to the chimney stack at the
/// roof's edge. And the other way out: the fire bridge's lookout over the city, where a short
/// scene of the two figures plays far off.
public static class ChapterThreeClosing
{
    // Past the cover and the panel: the scene lasts until the chapter is done.
    private const float SceneLength = BoxEndGameMap3.SceneSeconds + BoxEndGameMap3.CoverSeconds + 2f;
    private static readonly Vector3 GrumokAt = new(ArchX, 0f, -88f), OgrunFrom = new(ArchX, 0f, -108f), OgrunTo = new(ArchX, 0f, -93f);
    private static readonly Vector3 PoolAt = new(40f, 0f, -100f), MotherAt = new(20f, 0f, -90f);

    public static void Build(Transform at, BoxEndGameMap3 end, ChapterWeather weather)
    {
        var stage = Child(at, "Closing Cast", Vector3.Zero);
        stage.SetActive(false);
        var s = stage.transform;
        var ogrunRoot = Child(s, "Ogrun", OgrunFrom).transform;
        ogrunRoot.localRotation = Engine.Rotation.Euler(0f, 0f, 0f);
        var ogrun = FigureModels.Ogrun(ogrunRoot, out var ogrunAnim, out var chest);
        ModelParts.CastsShadow(ogrunRoot.gameObject, 2.2f, FigureModels.OgrunHeight);
        ogrunAnim.enabled = false;
        // The carried grumok goes back and forth between the ground and the chest: the ground's
        // frame sits where the chest will be once the walk ends, so both hand-overs start in place.
        var chestThen = OgrunTo + chest.position - ogrunRoot.position;
        var ground = Point(s, "Grumok Ground", chestThen);
        var grumok = Child(ground, "Grumok", GrumokAt - chestThen).transform;
        FigureModels.Grumok(grumok, out var grumokAnim);
        var (octopus, octopusAnim) = (OctopusModel.Build(s, PoolAt, 2.2f, out var anim), anim);
        octopus.transform.localRotation = Engine.Rotation.Euler(0f, -40f, 0f);
        Block(s, "Pool", PoolAt + new Vector3(0f, 0.3f, 0f), new Vector3(9f, 0.6f, 9f), new Material("Pool Water") { color = new Color(0.1f, 0.25f, 0.3f), emissionColor = new Color(0.02f, 0.08f, 0.1f) }, solid: false);

        var handlers = stage.AddComponent<SetAnimGrumokEnd>();
        handlers.parentMap = ground;
        handlers.grumok = grumok;
        handlers.ogrun = ogrunRoot;
        handlers.animGrumok = grumokAnim;
        handlers.animOgrun = ogrunAnim;
        handlers.animOctopus = octopusAnim;
        handlers.ngucOgrun = chest;
        handlers.posNgucOgrun = Point(ground, "Chest Point", Vector3.Zero);
        handlers.posGrumokNamDat = Point(ground, "Grumok Lies", new Vector3(-9f, 0.3f, -3f) + (GrumokAt - chestThen) with { X = 0f, Z = 0f });
        handlers.posMove1 = Point(at, "Ogrun Walks To", OgrunTo);

        var mother = Mother(s);
        end.birdEnd = mother;
        var lights = new StageLights(
            StageLight(s, "Roar Light", GrumokAt + new Vector3(2f, 1.5f, 3f), new Color(1f, 0.25f, 0.12f), 16f),
            // In front of where it stops, so the ogrun walks up into it out of the dark.
            StageLight(s, "Ogrun Light", OgrunTo + new Vector3(-5f, 7f, 5f), new Color(0.45f, 0.6f, 1f), 22f),
            StageLight(s, "Sun", new Vector3(ArchX, 10f, Stage.Z0 - 20f), new Color(1f, 0.72f, 0.45f), 70f));
        end.enemyActive = [stage, Director(at, handlers, weather, lights, mother)];
        ClosingHold(at);

        CeilingLamp(s, new Vector3(ArchX, 14f, -90f), new Color(0.9f, 0.85f, 1f), 16f, 30f);
        CeilingLamp(s, PoolAt + new Vector3(0f, 9f, 0f), new Color(0.4f, 1f, 0.85f), 12f, 18f);
        LookoutEnd(at);
    }

    private sealed record StageLights(Light Roar, Light Ogrun, Light Sun);

    // A light that is off until its beat: the cast starts off, so none of them is baked.
    private static Light StageLight(Transform s, string name, Vector3 at, Color colour, float range)
    {
        var light = Child(s, name, at).AddComponent<Light>();
        light.color = colour;
        light.range = range;
        light.intensity = 0f;
        return light;
    }

    private static void Fade(Light light, float to, float seconds) =>
        Tween.To(() => light.intensity, v => light.intensity = v, to, seconds).SetTarget(light.transform);

    // From the end volume to the panel, the final ride and the cover too, nothing breaks in.
    private static void ClosingHold(Transform at)
    {
        var hold = KitScenes.Timeline(at, "Closing Hold", BoxEndGameMap3.ArriveSeconds + BoxEndGameMap3.SceneSeconds + BoxEndGameMap3.CoverSeconds + 1f);
        var start = Volume<PlayerEnterBinding>(at, "Closing Starts", EndVolume, new Vector3(2f, 6f, 8f));
        start.onEnter = () =>
        {
            hold.SetActive(true);
            start.gameObject.SetActive(false);
        };
    }

    // The mother bird and the chick on her back, to fly up to the chimney stack as the cover falls.
    private static Animator Mother(Transform s)
    {
        var root = Child(s, "Mother Bird", MotherAt).transform;
        root.localRotation = Engine.Rotation.Euler(0f, 60f, 0f);
        var fly = root.gameObject.AddComponent<SetBirdsEnd>();
        fly.posBirdEnd = Point(s, "Rim Perch", new Vector3(24f, 14f, -112f));
        Block(s, "Chimney Stack", new Vector3(24f, 6.9f, -113f), new Vector3(3.2f, 13.8f, 3.2f), KitSurfaces.Concrete(new Vector2(3.2f, 13.8f)));
        BirdModel.Build(root, BirdTemplates.PinkSize, BirdModel.Pink, out var animator);
        ModelParts.CastsShadow(root.gameObject, 1.2f, BirdTemplates.PinkSize);
        var chick = Child(root, "Chick Riding", new Vector3(0f, 3.2f, -0.3f)).transform;
        BirdModel.Build(chick, 0.8f, BirdModel.Chick, out _);
        // The run is the take-off: it hops them up to the perch.
        var c = animator.controller!;
        c.Get(PreConsts.ANIM_RUN).AddEvent(0f, _ => fly.MoveBird());
        return animator;
    }

    // The closing scene's timeline, from the end of the final ride: its own music over the cast,
    // cut-ins that drift while they are live, the handlers at their beats, the stage lights, the
    // last of the storm and the sunrise. The music is scored to these beats.
    private static GameObject Director(Transform at, SetAnimGrumokEnd h, ChapterWeather weather, StageLights lights, Animator mother)
    {
        var views = new[]
        {
            CutInCamera(at, "Stage Wide", new Vector3(ArchX + 9f, 7f, -80.5f), new Vector3(ArchX - 2f, 3f, -100f)),
            CutInCamera(at, "Grumok Close", GrumokAt + new Vector3(3f, 3.5f, 6f), GrumokAt + new Vector3(0f, 3f, 0f)),
            // From the pool's side past the grumok, up to the ogrun's chest where it lifts it; it backs
            // off as it does. Looking steeply up, the frame was the night sky with a dark figure at its foot.
            CutInCamera(at, "Ogrun Low", OgrunTo + new Vector3(7f, 3f, 10f), OgrunTo + new Vector3(0f, 6f, 0f)),
            CutInCamera(at, "Pool View", PoolAt + new Vector3(-9f, 4f, 7f), PoolAt + new Vector3(0f, 4f, 0f)),
            // From the arch's side, over the mother to the thrown grumok and up the chimney stack,
            // the ogrun and the octopus at the edge of the frame instead of in the way.
            CutInCamera(at, "Rim View", MotherAt + new Vector3(-3f, 5f, 8.7f), new Vector3(22f, 6f, -105f)),
        };
        void Shot(int view, Vector3 drift, float seconds) => KitScenes.CutDrifting(views, view, drift, seconds);
        return KitScenes.Timeline(at, "Closing Director", SceneLength,
            (0f, () =>
            {
                AudioManager.ins?.StopBackGroundIngame();
                AudioManager.ins?.PlayOther(SoundLibrary.ClosingMusic);
                // Out of the ride's dark squall into the storm's grey daylight.
                weather.Turn(ChapterThreeShell.StormDaylight, 3f);
            }),
            (0.2f, () => Shot(1, new Vector3(-0.8f, -0.3f, -1.8f), 3.8f)),
            (0.4f, h.AudioEndGrumok),
            (0.4f, () => Fade(lights.Roar, 14f, 0.3f)),
            (0.5f, h.PlayAnim2Grumok),
            (3f, () => Fade(lights.Roar, 3f, 4f)),
            (4f, () => Shot(0, new Vector3(-3f, 1.5f, 0f), 4f)),
            (4.5f, h.PlayAnim2Ogrun),
            (4.5f, () => Fade(lights.Ogrun, 30f, 2f)),
            (5f, h.MoveOgrun),
            (6.5f, weather.Strike),
            (8f, () => Shot(2, new Vector3(1.5f, 0.5f, 2f), 9f)),
            (13f, h.PlayAnim3Ogrun),
            (13.2f, h.PlayAnim3Grumok),
            (14f, h.PlayAnim5Grumok),
            (14.6f, h.PlayAnim4Ogrun),
            (17f, () => Shot(3, new Vector3(1.5f, 1f, -1.5f), 5f)),
            (17.5f, h.PlayAnim2Jellyfish),
            (19f, () => AudioManager.ins?.PlayOther("JellyfishTalk")),
            (22f, () => Shot(0, new Vector3(-1.5f, -1f, -3f), 8f)),
            (23f, h.PlayAnim5Ogrun),
            (23.6f, h.AnimNemGrumok),
            (24f, h.PlayAnim7Grumok),
            (24.1f, () => AudioManager.ins?.PlayOther("PropImpact")),
            (24.1f, () => Fade(lights.Roar, 0f, 1.5f)),
            (27f, h.PlayAnim6Ogrun),
            (27.2f, h.AudioEndGrumok),
            (30f, () => Shot(3, new Vector3(-2f, 0.5f, 1f), 6f)),
            (30.5f, h.PlayAnim3Jellyfish),
            (31f, () => AudioManager.ins?.PlayOther("JellyfishTalk3")),
            (34f, () => weather.Turn(ChapterThreeShell.Sunrise, 10f)),
            (34f, () => Fade(lights.Ogrun, 0f, 6f)),
            (34f, () => Fade(lights.Sun, 30f, 12f)),
            (36f, () => Shot(0, new Vector3(0f, 4f, 2f), 6f)),
            (37f, h.PlayAnim4Grumok),
            (42f, () => Shot(4, new Vector3(0.3f, 1.5f, 0.6f), 9f)),
            // The mother takes off in the last shot, not under the cover: the end volume's own call
            // to run then finds her running already.
            (45.5f, () => mother.SetBool(PreConsts.ANIM_RUN, true)),
            (BoxEndGameMap3.SceneSeconds + 1.5f, () => KitScenes.Cut(views, -1)));
    }

    // The fire bridge's far end: the lookout over the city, and its way out of the chapter. From
    // there, on the next roof, the ogrun finds the grumok and runs; the grumok curls up and lies still.
    private static void LookoutEnd(Transform at)
    {
        Volume<BoxCheckEndGame>(at, "Lookout End", ViewpointVolume, new Vector3(6f, 4f, 2f));
        Block(at, "Next Roof", new Vector3(40f, -0.25f, -127f), new Vector3(14f, 0.5f, 14f), KitSurfaces.Concrete(new Vector2(14f, 14f)), solid: false);
        var (far, farGrumok) = GrumokTemplates.Figure(at, "Far Grumok", new Vector3(37f, 0f, -127f), -90f);
        var farOgrunRoot = Child(at, "Far Ogrun", new Vector3(44f, 0f, -126f)).transform;
        farOgrunRoot.localRotation = Engine.Rotation.Euler(0f, -90f, 0f);
        FigureModels.Ogrun(farOgrunRoot, out var farOgrun, out _);
        var handlers = far.AddComponent<SetAnimEndGame>();
        handlers.grumok = farGrumok;
        handlers.ogrun = farOgrun;
        var scene = KitScenes.Timeline(at, "Lookout Scene", BoxCheckEndGame.SceneSeconds,
            (0f, handlers.OgrunXuathien),
            (0.2f, handlers.PlayAnim1Grumok),
            (1.5f, handlers.PlayAnim2Grumok),
            (1.6f, () => AudioManager.ins?.PlayOther("GrumokEndMap3")),
            (2f, () => handlers.DelayAnim(4f)),
            (7f, handlers.OgrunRun),
            (7.2f, () => farOgrunRoot.TweenMove(farOgrunRoot.position + new Vector3(30f, 0f, 0f), 6f)),
            (9f, handlers.PlayAnim3Grumok),
            (11f, handlers.PlayAnim7Grumok));
        var start = Volume<PlayerEnterBinding>(at, "Lookout Scene Start", ViewpointVolume, new Vector3(6f, 4f, 2f));
        start.onEnter = () =>
        {
            scene.SetActive(true);
            start.gameObject.SetActive(false);
        };
        // Over the doorway on the bridge's side, read coming along it; hung in the doorway it was
        // seen from the stage as mirror writing in the sky.
        ChapterOneProps.Sign(at, "Lookout Sign", "LOOKOUT", new Vector3(BridgeDoorX, ChapterThreeShell.LookoutDoorHeight + 0.9f, Lookout.Z1 + WallFace), 0.4f, 180f);
        CeilingLamp(at, new Vector3(BridgeDoorX, 8f, -60f), new Color(1f, 0.65f, 0.45f), 10f, 30f);
        CeilingLamp(at, new Vector3(11f, 8f, -127f), new Color(1f, 0.7f, 0.5f), 12f, 20f);
        // Staggered towards the lookout, past the next roof.
        KitSkyline.Row(at, new Vector3(36f, 0f, -150f), new Vector3(9f, 0f, 0f), 9, new Vector2(0f, 1f), stagger: -14f);
    }
}
