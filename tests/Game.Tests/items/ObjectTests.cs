/*
 * Covers levers that slide or turn objects and buttons that reveal hidden ones. Lever builds the
 * moved parts and the button driving them; a test presses the matching method and samples sound,
 * place and angle at times counted from the press. Effects due at once are checked before any
 * further frame is stepped.
 */
using System.Numerics;
using Hushfall.Content.Kit;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.items;

public class ObjectTests
{
    private static ButtonDoor Lever(ItemsStage stage, MovePosition axis, TypeButton kind, int parts = 1)
    {
        var moved = KitDoors.Leaves(stage.Room, "Shelf", new Vector3(0f, 0f, 12f), 0f, 2f, 2f, parts);
        return KitButtons.Button(stage.Room, "Lever", new Vector3(2f, 1.3f, 11.8f), 0f, kind, StatusItem.ANIM).Opens(moved, axis);
    }

    [Theory]
    [InlineData(MovePosition.MOVEX, 3.284f, 0f, 0f)]
    [InlineData(MovePosition.MOVEY, 0f, 3.284f, 0f)]
    [InlineData(MovePosition.MOVEZ, 0f, 0f, 3.284f)]
    public void MoveObjSlidesWithTheGrindingSound(MovePosition axis, float x, float y, float z)
    {
        using var stage = new ItemsStage();
        var lever = Lever(stage, axis, TypeButton.ButtonMoveObj);
        var start = lever.animMove[0].localPosition;

        stage.Press(lever.MoveObj);
        Assert.Equal(GameObject.Untagged, lever.tag);
        Assert.False(lever.boxCollider!.enabled);
        // The sound is bracketed by three samples: silent at 0.45, playing at 1.0 and silent again
        // at 2.1, by when the slide is finished.
        stage.RunTo(0.45);
        Assert.False(stage.Audio.IsPlaying("OpenRoad"));
        stage.RunTo(1.0);
        Assert.True(stage.Audio.IsPlaying("OpenRoad"));
        stage.RunTo(2.1);

        ItemsStage.Near(start + new Vector3(x, y, z), lever.animMove[0].localPosition);
        Assert.False(stage.Audio.IsPlaying("OpenRoad"));
    }

    [Theory]
    [InlineData(MovePosition.ROTATIONY)]
    [InlineData(MovePosition.MOVEOBJ)]
    public void MoveObjIgnoresAxesThatAreNotASlide(MovePosition axis)
    {
        using var stage = new ItemsStage();
        var lever = Lever(stage, axis, TypeButton.ButtonMoveObj);
        var start = lever.animMove[0].localPosition;

        stage.Press(lever.MoveObj);
        stage.RunTo(2.5);

        Assert.Equal(start, lever.animMove[0].localPosition);
        // An ignored axis must not use the lever up, so its tag and flag are checked as well as
        // the shelf's place.
        Assert.Equal(PreConsts.TAG_ITEMS, lever.tag);
        Assert.False(lever.canPickUp);
    }

    [Fact]
    public void RotationObjRevealsAtOnceAndTurnsBothLeavesApartAfterASecond()
    {
        using var stage = new ItemsStage();
        var gate = Lever(stage, MovePosition.ROTATIONY, TypeButton.ButtonRotation, parts: 2);
        // For a turn this is an angle in degrees: 80 takes leaf 0 to 80 and leaf 1 to −80.
        gate.distanceMove = 80f;
        var revealed = new GameObject("Behind The Gate");
        revealed.SetActive(false);
        gate.setActiveCondition = [revealed];

        stage.Press(gate.RotationObj);
        Assert.True(revealed.activeSelf);
        Assert.False(gate.boxCollider!.enabled);
        stage.RunTo(0.95);
        // Still unturned just before the one second wait is over, although the hidden object is
        // already shown.
        Assert.Equal(0f, Yaw(gate.animMove[0]), 2);
        stage.RunTo(2.6);

        Assert.Equal(80f, Yaw(gate.animMove[0]), 2);
        Assert.Equal(-80f, Yaw(gate.animMove[1]), 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetActiveObjRevealsItsObjectsAndAlwaysClosesItsBox(bool hasObjects)
    {
        using var stage = new ItemsStage();
        var button = KitButtons.Button(stage.Room, "Reveal", new Vector3(2f, 1.3f, 11.8f), 0f, TypeButton.ButtonKeyDoor, StatusItem.SETACTIVE);
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        // With nothing to reveal the lamp stays red, yet the box is closed all the same.
        if (hasObjects) button.setActiveCondition = [hidden];

        stage.Press(button.SetActiveObj);

        Assert.Equal(hasObjects, hidden.activeSelf);
        Assert.Equal(hasObjects ? Color.green : Color.red, ItemsStage.Lamp(button));
        Assert.False(button.boxCollider!.enabled);
    }

    // Signed, so a turn of −80° reads as −80 and not 280.
    private static float Yaw(Transform t)
    {
        float y = Engine.Rotation.ToEuler(t.localRotation).Y;
        // An angle above 180 has a full turn taken off: 280 becomes −80, while 80 and 180 itself
        // are returned as they are.
        return y > 180f ? y - 360f : y;
    }
}
