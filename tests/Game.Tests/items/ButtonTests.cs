/*
 * Presses levers, buttons and a drone lift in a running chapter and checks what each use does to
 * other items: which are locked, freed, lit, tagged or moved. Make builds a piece in the stage's
 * room and the test wires its references by hand. Press then steps a frame, runs the use and
 * restarts the clock that RunTo counts from.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.items;

public class ButtonTests
{
    private static ButtonDoor Make(ItemsStage stage, string name, TypeButton kind, StatusItem status, float x) =>
        KitButtons.Button(stage.Room, name, new Vector3(x, 1.3f, 14f), 0f, kind, status);

    // Two levers that take turns: each slides its shelf, locks its own door and frees the other's.
    [Fact]
    public void LinkedLeversLockAndFreeEachOthersDoors()
    {
        using var stage = new ItemsStage();
        var doorA = Make(stage, "Door A", TypeButton.ButtonNotKeyDoor, StatusItem.ANIM, -3f);
        var doorB = Make(stage, "Door B", TypeButton.ButtonNotKeyDoor, StatusItem.ANIM, -2f);
        var leverA = Make(stage, "Lever A", TypeButton.ButtonMoveObj, StatusItem.ANIM, 2f)
            .Opens(KitDoors.Leaves(stage.Room, "Shelf A", new Vector3(2f, 0f, 15f), 0f, 1f, 1f, 1), MovePosition.MOVEX);
        var leverB = Make(stage, "Lever B", TypeButton.ButtonMoveObj, StatusItem.ANIM, 3f)
            .Opens(KitDoors.Leaves(stage.Room, "Shelf B", new Vector3(3f, 0f, 15f), 0f, 1f, 1f, 1), MovePosition.MOVEX);
        // Both levers must exist before either is linked, as each one lights the other. Both doors
        // come out of these two calls with canPickUp true, so each press has one door to change.
        Link(leverA, locks: doorA, frees: doorB, green: leverB);
        Link(leverB, locks: doorB, frees: doorA, green: leverA);

        stage.Press(leverA.MoveObj);
        // Here canPickUp is true on the door that is locked and false on the one that is free, the
        // reverse of what the name suggests.
        Assert.True(doorA.canPickUp);
        Assert.False(doorB.canPickUp);
        Assert.Equal(Color.green, ItemsStage.Lamp(leverB));
        Assert.Equal(Color.red, ItemsStage.Lamp(doorB));

        stage.Press(leverB.MoveObj);
        Assert.False(doorA.canPickUp);
        Assert.True(doorB.canPickUp);
        Assert.Equal(Color.red, ItemsStage.Lamp(doorA));
    }

    private static void Link(ButtonDoor lever, ButtonDoor locks, ButtonDoor frees, ButtonDoor green)
    {
        lever.canPickButton1 = locks;
        lever.canPickButton2 = [frees];
        lever.changColorObj = green;
        lever.changeColorObjs = [frees];
        // The door to be freed starts out locked; otherwise the press could do nothing and the
        // test would still find it free.
        frees.canPickUp = true;
    }

    [Fact]
    public void SetActiveButtonHandsTheDroneOnToTheNextButton()
    {
        using var stage = new ItemsStage();
        var first = Make(stage, "First", TypeButton.SetActiveButton, StatusItem.SETACTIVE, 0f);
        var next = Make(stage, "Next", TypeButton.MoveEvelatorChangeAreaMap1, StatusItem.SETACTIVE, 1f);
        // Untagged here and blacked out below, so the tag and the red lamp seen afterwards must
        // come from the press.
        next.tag = GameObject.Untagged;
        var shown = new GameObject("Shown");
        shown.SetActive(false);
        first.setActiveConditionTrue = [shown];
        first.setAciveObj = next.gameObject;
        IndicatorLamp.Black(next.changeColorElevator, next.textureBlack);

        stage.Press(first.SetActiveButton);

        Assert.Equal(GameObject.Untagged, first.tag);
        Assert.Equal(PreConsts.TAG_ITEMSDRONE, next.tag);
        Assert.True(shown.activeSelf);
        Assert.Equal(Color.green, ItemsStage.Lamp(first));
        Assert.Equal(Color.red, ItemsStage.Lamp(next));
        // Lamp reads the emission colour alone, so the material's base colour is checked
        // separately.
        Assert.Equal(Color.red, next.changeColorElevator!.materials[IndicatorLamp.MaterialIndex].color);
    }

    [Fact]
    public void DroneLiftLeavesItsFirstStopThenVisitsTheStopsInTurnCarryingTheDrone()
    {
        using var stage = new ItemsStage();
        Vector3[] stops = [new(6f, 0f, 4f), new(6f, 4f, 4f), new(6f, 8f, 4f)];
        var lift = KitElevators.DroneLift(stage.Room, new Vector3(7f, 1.3f, 2f), 0f, 2f, stops);
        var cabin = lift.animMove[0];
        var drone = stage.Controller.droneMovement!.transform;

        ItemsStage.Near(stops[0], cabin.localPosition);

        // The cabin starts at stop 0, so the first press takes it to 1. The order goes round from
        // the last stop to the first and on again, which a lift that stuck at either end would
        // fail.
        foreach (int stop in new[] { 1, 2, 0, 1, 2 })
        {
            stage.Press(lift.MoveEvelatorChangeAreaMap1);
            Assert.Equal(GameObject.Untagged, lift.tag);
            // The ride starts one second after the press and lasts timeMove. With a timeMove of 2
            // the two samples fall at 1.1, just under way, and at 3.1, just arrived.
            stage.RunTo(1.1);
            Assert.Same(cabin, drone.parent);
            Assert.True(stage.Audio.IsPlaying("MoveEvelatorBlue"));
            stage.RunTo(1.0 + lift.timeMove + 0.1);

            ItemsStage.Near(stops[stop], cabin.localPosition);
            // The drone is let go at each stop, so every press has to take it aboard again.
            Assert.Null(drone.parent);
            Assert.Equal(PreConsts.TAG_ITEMSDRONE, lift.tag);
            Assert.Equal(Color.red, ItemsStage.Lamp(lift));
            Assert.False(stage.Audio.IsPlaying("MoveEvelatorBlue"));
        }
    }
}
