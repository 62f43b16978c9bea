/*
 * Compares the rotors' rotations before and after one frame to check that all four spin and that
 * neighbours spin in opposite senses.
 */
using System.Numerics;
using Hushfall.Engine;

namespace Hushfall.Game.Tests.drone;

/// The spawned drone model.
public class DroneModelTests
{
    [Fact]
    public void TheParkedDronesRotorsTurnNeighboursInOppositeSenses()
    {
        using var world = new DroneWorld();
        var rotors = world.Drone.GetComponent<DroneRotors>()!.rotors;
        var before = rotors.Select(r => r.localRotation).ToArray();

        world.Host.Step();

        var turns = rotors.Select((r, i) => Yaw(before[i], r.localRotation)).ToArray();
        Assert.Equal(4, rotors.Length);
        foreach (float turn in turns) Assert.True(MathF.Abs(turn) > 1f, $"a rotor turned only {turn} degrees");
        // The remainder pairs the last rotor with the first, and a negative product means opposite
        // signs.
        for (int i = 0; i < turns.Length; i++) Assert.True(turns[i] * turns[(i + 1) % turns.Length] < 0f, "neighbours turn the same way");
    }

    // Signed degrees about +y from a to b.
    private static float Yaw(Quaternion a, Quaternion b)
    {
        // The rotation that leads from a to b; for a turn about y, Y and W are the sine and cosine
        // of half the angle.
        var d = Quaternion.Normalize(b * Quaternion.Inverse(a));
        return 2f * MathF.Atan2(d.Y, d.W) * 180f / MathF.PI;
    }
}
