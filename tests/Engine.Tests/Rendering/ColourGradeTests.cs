/*
 * Checks what decides the look of the picture: a Grade adjusted to the display settings, a
 * ColourGrade that holds while its object is active, and RoomLook areas that draw fog and contrast
 * towards their own values while the camera is inside. The last two act on the host's RenderWorld,
 * whose fields the tests set and read. Stepping the host eases the fog over time, while a direct
 * call to LendLook applies it at once.
 */
using System.Numerics;

namespace Hushfall.Engine.Tests.Rendering;

public class ColourGradeTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private static readonly Grade Chapter = new(new Color(0.9f, 1f, 1.1f), 0.8f, 1.2f, 0.5f, 0.04f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Brightness above 1 divides the vignette, so 1.5 leaves 0.5 / 1.5, about 0.333. Below 1 it
    /// does not strengthen it: at 0.6 the vignette is still 0.5.
    /// </summary>
    public static TheoryData<bool, float, float, float> Comfort => new()
    {
        // grain on, brightness, then the grain and vignette left
        { true, 1f, 0.04f, 0.5f },
        { false, 1f, 0f, 0.5f },
        { true, 1.5f, 0.04f, 0.5f / 1.5f },
        { true, 0.6f, 0.04f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Comfort))]
    public void TheComfortOptionsTakeTheGrainAndSoftenTheVignette(bool grain, float brightness, float grainLeft, float vignetteLeft)
    {
        var display = new DisplaySettings { FilmGrain = grain, Brightness = brightness };
        var g = Chapter.For(display);
        Assert.Equal(grainLeft, g.grain, 4);
        Assert.Equal(vignetteLeft, g.vignette, 4);
        Assert.Equal(Chapter.tint, g.tint);
        Assert.Equal(Chapter.contrast, g.contrast);
    }

    [Fact]
    public void AChaptersGradeHoldsWhileItIsLiveAndTheNeutralOneAfter()
    {
        var world = host.Runtime.GetSystem<RenderWorld>();
        var chapter = new GameObject("Chapter");
        chapter.AddComponent<ColourGrade>().grade = Chapter;
        Assert.Equal(Chapter, world.grade);
        // No step runs before the grade is read, so the change must show at once.
        chapter.SetActive(false);
        Assert.Equal(Grade.Neutral, world.grade);
    }

    [Fact]
    public void TheFogAndContrastEaseTowardsTheRoomTheCameraIsIn()
    {
        var world = host.Runtime.GetSystem<RenderWorld>();
        world.fogDensity = 0.02f;
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        // Each room is 10 m long from z0, so the two below meet at z = 10 and the camera stands
        // mid-room at z = 5 and then z = 15.
        RoomLook Room(float z0, float fog, float contrast)
        {
            var look = new GameObject("Look").AddComponent<RoomLook>();
            look.area = Bounds.FromMinMax(new Vector3(-5f, 0f, z0), new Vector3(5f, 4f, z0 + 10f));
            (look.fogDensity, look.contrast) = (fog, contrast);
            return look;
        }
        Room(0f, 0.08f, 1.3f);
        Room(10f, 0.03f, 1f);
        camera.transform.position = new Vector3(0f, 1.6f, 5f);
        host.StepSeconds(0.2);
        // After 0.2 s the fog must have left 0.02 without having reached 0.08, which rules out
        // both no change and a jump.
        Assert.InRange(world.fogDensity, 0.021f, 0.079f);
        host.StepSeconds(3);
        Assert.Equal(0.08f, world.fogDensity, 3);
        Assert.Equal(1.3f, world.roomContrast, 2);
        camera.transform.position = new Vector3(0f, 1.6f, 15f);
        host.StepSeconds(3);
        Assert.Equal(0.03f, world.fogDensity, 3);
    }

    [Fact]
    public void ARoomLookSetDownElsewhereAfterItsRoomWasGivenActsWhereItNowIs()
    {
        var world = host.Runtime.GetSystem<RenderWorld>();
        world.fogDensity = 0.02f;
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>();
        var chapter = new GameObject("Chapter");
        var look = new GameObject("Look").AddComponent<RoomLook>();
        look.transform.SetParent(chapter.transform, false);
        look.transform.localPosition = new Vector3(0f, 0f, 5f);
        look.area = Bounds.FromMinMax(new Vector3(-5f, 0f, 0f), new Vector3(5f, 4f, 10f));
        look.fogDensity = 0.08f;
        // The area was given with the chapter at the origin, where it covers x from -5 to 5.
        // Moving the parent must carry it along to 295 to 305, leaving nothing at the old place.
        chapter.transform.position = new Vector3(300f, 0f, 0f);

        camera.transform.position = new Vector3(0f, 1.6f, 5f);
        host.StepSeconds(3);
        Assert.Equal(0.02f, world.fogDensity, 3);
        camera.transform.position = new Vector3(300f, 1.6f, 5f);
        host.StepSeconds(3);
        Assert.Equal(0.08f, world.fogDensity, 3);

        // The fog has just eased to 0.08, so it is set back; otherwise the check outside the area
        // could not tell whether LendLook had left it alone.
        world.fogDensity = 0.02f;
        look.LendLook(world, new Vector3(0f, 1.6f, 5f));
        Assert.Equal(0.02f, world.fogDensity);
        look.LendLook(world, new Vector3(300f, 1.6f, 5f));
        Assert.Equal(0.08f, world.fogDensity);
    }
}
