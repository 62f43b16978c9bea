/*
 * Checks how a crayon box spends the crayons counted in the PENCILS inventory slot, from a refused
 * press through spawning to landing. The slot is the shared state: number is how many crayons are
 * held, parameter carries the units of each colour, and quantityToReach is how many the box is
 * still owed. Box must fill the slot before a press, because that is where the box reads its
 * counts and the template it spawns. ItemsStage tests call ReleasePencils directly and move the
 * clock with RunTo, while PropWorld tests press use through the interaction ray. Placed and
 * PerColour read the outcome back from the scene and the slot.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;
using Hushfall.Game.Props;
using Hushfall.Game.Tests.items;

namespace Hushfall.Game.Tests.props;

public class CrayonTests
{
    private static readonly Color TemplateColour = new(0.5f, 0.5f, 0.5f);

    /// A crayon box in the chapter, its slot holding `held` crayons with `perColour` units of each
    /// variant and owing `owed`; the slot spawns grey crayons when placing.
    private static Pencils Box(TheNumberOfItems slot, Transform room, int held, int[] perColour, int owed)
    {
        slot.number = held;
        slot.quantityToReach = owed;
        // Writes each variant, not just those listed, so a short array leaves no old units behind:
        // [1] on the five-colour slot becomes 1, 0, 0, 0, 0.
        for (int i = 0; i < slot.parameter!.Length; i++) slot.parameter[i].numberPara = i < perColour.Length ? perColour[i] : 0;
        slot.itemTemplate = KitPickups.PlacedCrayon(TemplateColour);
        return KitPickups.CrayonBox(room, new Vector3(3f, 1.2f, 8f));
    }

    private static int[] PerColour(TheNumberOfItems slot) => slot.parameter!.Select(p => p.numberPara).ToArray();

    /// <summary>
    /// Searches by component and name together, since the box under the same room is a Pencils too.
    /// Null means no crayon was spawned, or that it has landed and gone.
    /// </summary>
    private static GameObject? Placed(Transform room) => room.gameObject.GetComponentsInChildren<Pencils>().FirstOrDefault(p => p.name == "Placed Crayon")?.gameObject;

    /// <summary>
    /// The held number alone decides the refusal. In the second row three units are left across two
    /// colours, yet held is 0 and nothing is placed; a count of -1 is refused like 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(0, new[] { 0, 2, 0, 1, 0 })]
    [InlineData(-1, new[] { 1, 0, 0, 0, 0 })]
    public void PlacingWithNoCrayonHeldIsRefusedAndChangesNothing(int held, int[] perColour)
    {
        using var world = new PropWorld();
        var slot = world.Slot(TypeItem.PENCILS);
        var box = world.InView(Box(slot, world.Room, held, perColour, owed: 5));

        // Presses through the inner world, not through PropWorld.Use, so the extra 0.6 s does not
        // pass before the sound and the collider are checked.
        world.World.Use();

        Assert.True(world.Audio.IsPlaying("NotOpenDoorKey"));
        Assert.Equal(held, slot.number);
        Assert.Equal(5, slot.quantityToReach);
        Assert.Equal(perColour, PerColour(slot));
        Assert.True(box.boxCollider!.enabled);
        Assert.Null(Placed(world.Room));
    }

    /// <summary>
    /// Columns are the units before, the index of the colour expected, and the units after. With
    /// [0, 2, 0, 1, 0] the first non-zero entry is index 1, so its 2 drops to 1 and index 3 is
    /// untouched. In the last row a crayon is held but no colour has units: it is still placed, and
    /// no entry goes below zero.
    /// </summary>
    public static TheoryData<string, int[], int?, int[]> Colours => new()
    {
        { "the only colour held", [0, 0, 1, 0, 0], 2, [0, 0, 0, 0, 0] },
        { "the first of several, not the last picked", [0, 2, 0, 1, 0], 1, [0, 1, 0, 1, 0] },
        { "the very first variant", [1, 1, 1, 1, 1], 0, [0, 1, 1, 1, 1] },
        { "none held keeps the template colour", [0, 0, 0, 0, 0], null, [0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void APlacedCrayonTakesTheFirstColourWithUnitsLeft(string _, int[] perColour, int? colour, int[] after)
    {
        using var stage = new ItemsStage();
        var slot = stage.Controller.theNumberOfItems[(int)TypeItem.PENCILS];
        var box = Box(slot, stage.Room, held: 1, perColour, owed: 5);

        stage.Press(box.ReleasePencils);

        var placed = Placed(stage.Room);
        Assert.NotNull(placed);
        var tint = placed.GetComponent<Items>()!.changeColorElevator!.sharedMaterial.color;
        // A null colour stands for the fallback, where the crayon keeps the tint its template was
        // built with.
        Assert.Equal(colour is int c ? slot.parameter![c].color : TemplateColour, tint);
        Assert.Equal(after, PerColour(slot));
        Assert.Equal(0, slot.number);
    }

    [Fact]
    public void APlacedCrayonIsAPropLyingInTheMouthAtFullSize()
    {
        using var stage = new ItemsStage();
        var slot = stage.Controller.theNumberOfItems[(int)TypeItem.PENCILS];
        var box = Box(slot, stage.Room, held: 1, [1], owed: 5);
        // A throwaway instance supplies the scale as stored, before the box enlarges it tenfold;
        // it is destroyed so that it does not stay in the scene.
        var stored = slot.itemTemplate!.Instantiate();
        var storedScale = stored.transform.localScale;
        GameObject.Destroy(stored);

        stage.Press(box.ReleasePencils);

        var placed = Placed(stage.Room)!;
        Assert.Equal(GameObject.Untagged, placed.tag);
        Assert.False(placed.GetComponent<SphereCollider>()!.enabled);
        ItemsStage.Near(storedScale * 10f, placed.transform.localScale);
        ItemsStage.Near(box.transform.position + new Vector3(0.25f, 0f, 0f), placed.transform.position, 0.05f);
        // Lying down: the crayon's length runs along x.
        ItemsStage.Near(Vector3.UnitX, Vector3.Abs(Vector3.Transform(Vector3.UnitY, placed.transform.rotation)));
    }

    /// <summary>
    /// The debt falls by one per crayon landed: owed 3 leaves 2 and the box opens again, while owed
    /// 1 leaves 0 and its collider stays off.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true)]
    [InlineData(2, 1, true)]
    [InlineData(1, 0, false)]
    public void TheBoxCountsTheCrayonDownWhenItLandsAndClosesWhenNoneIsOwed(int owed, int left, bool reopens)
    {
        using var stage = new ItemsStage();
        var slot = stage.Controller.theNumberOfItems[(int)TypeItem.PENCILS];
        var box = Box(slot, stage.Room, held: 1, [1], owed);
        var mouth = box.transform.position + new Vector3(0.25f, 0f, 0f);

        stage.Press(box.ReleasePencils);
        // The collider goes off with the press itself, so the ray cannot start a second crayon
        // while the first is still on its way.
        Assert.False(box.boxCollider!.enabled);
        stage.RunTo(0.98);
        ItemsStage.Near(mouth + new Vector3(0f, 0f, -6f), Placed(stage.Room)!.transform.position, 0.05f);
        stage.RunTo(1.4);
        // At 1.4 s the debt is still whole. Counting, the drop sound, the removal of the crayon
        // and the reopening all fall between 1.4 and 1.55 s, so the count belongs to the landing
        // and not to the press.
        Assert.Equal(owed, slot.quantityToReach);
        Assert.False(box.boxCollider.enabled);

        stage.RunTo(1.55);
        Assert.Equal(left, slot.quantityToReach);
        Assert.True(stage.Audio.IsPlaying("DropItem"));
        Assert.Null(Placed(stage.Room));
        Assert.Equal(reopens, box.boxCollider.enabled);
    }

    [Fact]
    public void CrayonsPickedByTheRayArePlacedByItInTheOrderOfTheColours()
    {
        using var world = new PropWorld();
        var slot = world.Slot(TypeItem.PENCILS);
        var colours = slot.parameter!.Select(p => p.color).ToArray();
        // Picks variant 3 before variant 1, so that pick order and colour order differ; placing
        // must then give 1 first and 3 second.
        foreach (int id in new[] { 3, 1 })
        {
            var crayon = world.InView(KitPickups.Crayon(world.Room, default, id, colours[id]));
            world.Use();
            Assert.False(crayon.gameObject.activeSelf);
            Assert.True(world.Audio.IsPlaying("PickKey"));
        }
        Assert.Equal(2, slot.number);
        Assert.Equal([0, 1, 0, 1, 0], PerColour(slot));

        slot.itemTemplate = KitPickups.PlacedCrayon(TemplateColour);
        slot.quantityToReach = 2;
        var box = world.InView(KitPickups.CrayonBox(world.Room, default));
        var placed = new List<Color>();
        for (int i = 0; i < 2; i++)
        {
            world.World.Use();
            placed.Add(Placed(world.Room)!.GetComponent<Items>()!.changeColorElevator!.sharedMaterial.color);
            // Outlasts the landing, which is over by 1.55 s, so the box has its collider back
            // before the next press.
            world.RunFor(1.6);
        }

        Assert.Equal([colours[1], colours[3]], placed);
        Assert.Equal(0, slot.number);
        Assert.Equal(0, slot.quantityToReach);
        Assert.False(box.boxCollider!.enabled);
    }
}
