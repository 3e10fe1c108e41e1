/*
 * Checks the weapon table against the models and motions that carry the weapons. InHold arms a
 * body and poses it in a named hold, and the tests then read where the muzzle or grip ends up. The
 * last test compares melee timings with the attack clips, and models with the mounts.
 */
using System.IO;
using System.Text.Json.Nodes;

namespace Kavo.Content.Tests;

public sealed class ArmsTests
{
    private static readonly JsonObject Weapons =
        JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.ContentFolder, "tables/CommonItem/weapons.json")))!.AsObject();

    [Theory]
    [InlineData("Pistol")]
    [InlineData("Shotgun")]
    [InlineData("Rifle")]
    [InlineData("SniperRifle")]
    [InlineData("Launcher")]
    public void A_gun_in_its_hold_points_its_muzzle_straight_ahead_at_chest_height(string gun)
    {
        Transform muzzle = InHold(gun, Part(gun)!["handMotion"]!.ToString()).Transform.FindNamed(Arms.Flash)!;

        // A dot product above 0.995 allows about 5.7 degrees off straight ahead.
        Assert.True(Vector3.Dot(muzzle.Forward, Vector3.Forward) > 0.995f, $"the muzzle points to {muzzle.Forward}");
        Assert.InRange(muzzle.Position.Y, 1.25f, 1.7f);
        Assert.InRange(muzzle.Position.Z, 0.3f, 1.4f);
    }

    /// <summary>A throw starts where the weapon is, and one that starts inside the thrower's box hits at once.</summary>
    [Theory]
    [InlineData("Grenade")]
    [InlineData("Spear")]
    public void A_thrown_weapon_is_held_above_the_throwers_box(string weapon)
    {
        Transform grip = InHold(weapon, Part(weapon)!["handMotion"]!.ToString()).Transform.FindNamed(weapon)!;

        Assert.True(grip.Position.Y > 1.82f, $"the grip is at {grip.Position}");
    }

    [Fact]
    public void Every_weapon_has_its_mount_and_a_melee_blow_lands_within_its_attack()
    {
        Transform holder = WeaponHold.Describe().Transform;
        MotionGraph graph = Survivor.Male().Get<MotionPlayer>()!.Graph;
        foreach ((string tid, JsonNode? record) in Weapons)
        {
            if (record!["nearWeapon"] is not { } melee)
                continue;
            float seconds = graph.Find(melee["attackMotion"]!.ToString())!.Seconds, hitTime = (float)melee["hitTime"]!;
            // With a hitTime of 0.4 s the attack must last from 0.4 to 0.7 s; a shorter one would
            // end before the blow lands.
            Assert.True(seconds >= hitTime && seconds <= hitTime + 0.3f, $"{tid} lands at {hitTime} s in an attack of {seconds} s");
        }

        Assert.All(Weapons.Where(record => Part(record.Key) is not null), record => Assert.NotNull(holder.Find(record.Value!["model"]!.ToString())));
    }

    /// <summary>
    /// The first section present wins, in the order near, far, thrown; null means that the record
    /// has none of them, and the mount check leaves it out.
    /// </summary>
    private static JsonNode? Part(string tid) => Weapons[tid]!["nearWeapon"] ?? Weapons[tid]!["farWeapon"] ?? Weapons[tid]!["thrownWeapon"];

    private static SceneObject InHold(string weapon, string hold)
    {
        SceneObject body = WeaponHold.Armed(weapon);
        // Posing moves the body's transforms to the clip's start, so it must come before a caller
        // reads a position.
        body.Get<MotionPlayer>()!.Graph.Find(hold)!.Clip!.Pose(body.Transform, 0);
        return body;
    }
}
