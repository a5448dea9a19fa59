/*
 * Checks the NUntils helpers that turn directions into angles in degrees and back, rotate vectors
 * and pick random directions. Angles start at the positive x axis and grow towards positive y, or
 * towards positive z in the XZ variant. Results are compared to three or four decimal places
 * because they come from float trigonometry.
 */
using System.Numerics;
using Brimlode.Game.Framework;

namespace Brimlode.Game.Tests.Framework;

public class NUntilsAngleTests
{
    /// <summary>
    /// Angles below zero are raised by a full turn, so (1, -1) gives 315 and not -45. The zero
    /// vector has no direction and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 2f, 90f)]
    [InlineData(-3f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    [InlineData(0f, 0f, 0f)]
    public void Angle_of_a_direction_is_within_0_and_360(float x, float y, float expected)
        => Assert.Equal(expected, NUntils.GetAngleFromVectorFloat(new Vector3(x, y, 0)), 3);

    [Fact]
    public void Xz_angle_reads_z_as_the_second_axis()
        => Assert.Equal(270f, NUntils.GetAngleFromVectorFloatXZ(new Vector3(0, 5, -1)), 3);

    /// <summary>
    /// 26.6 goes to a vector and back, then rounds to 27; cutting the decimals would give 26.
    /// </summary>
    [Fact]
    public void Integer_angle_is_rounded()
        => Assert.Equal(27, NUntils.GetAngleFromVector(NUntils.GetVectorFromAngle(26.6f)));

    /// <summary>
    /// First minus second is (-5, 0, 0), which points at 180; swapping the arguments would give 0.
    /// </summary>
    [Fact]
    public void Angle_between_positions_points_from_the_second_to_the_first()
        => Assert.Equal(180f, NUntils.GetAngleBetweenPosition(new Vector3(-1, 2, 0), new Vector3(4, 2, 0)), 3);

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(-90f, 0f, -1f)]
    [InlineData(450f, 0f, 1f)]
    public void Vector_from_angle_is_cos_sin(float angle, float x, float y)
    {
        var v = NUntils.GetVectorFromAngle(angle);
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
        Assert.Equal(0f, v.Z);
    }

    [Fact]
    public void Rotations_turn_about_z_and_y()
    {
        var z = NUntils.ApplyRotationToVector(Vector3.UnitX, 90f);
        Assert.Equal(1f, z.Y, 4);
        // This overload takes the turn as a direction: (-1, 0, 0) means 180 degrees, which carries
        // x = 1 to x = -1.
        var byDir = NUntils.ApplyRotationToVector(Vector3.UnitX, new Vector3(-1, 0, 0));
        Assert.Equal(-1f, byDir.X, 4);
        // A turn of 90 about y carries x to -z, which the XZ angle helper reads as 270, so the two
        // count in opposite senses.
        var y = NUntils.ApplyRotationToVectorXZ(Vector3.UnitX, 90f);
        Assert.Equal(-1f, y.Z, 4);
    }

    [Fact]
    public void Random_directions_are_unit_length_in_their_plane()
    {
        // A fixed seed gives the same 50 draws on each run, so a failure can be repeated.
        GameRandom.Seed(3);
        for (int i = 0; i < 50; i++)
        {
            var d = NUntils.GetRandomDir();
            Assert.Equal(0f, d.Z);
            Assert.Equal(1f, d.Length(), 3);
            var xz = NUntils.GetRandomDirXZ();
            Assert.Equal(0f, xz.Y);
            Assert.Equal(1f, xz.Length(), 3);
        }
    }
}
