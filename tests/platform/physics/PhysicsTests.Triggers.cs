/*
 * Checks which enter, stay and exit reports triggers give as colliders move, switch or change
 * size. Each test logs reports with a Recorder or a ZoneLog, steps the run until the first enters
 * are in, makes one change and steps again. Logs are only appended to, so later expectations
 * include the earlier lines. The choice of logger matters: Recorder also listens for stays,
 * ZoneLog does not.
 */
using Zandrovix.Tests.Support;

namespace Zandrovix.Tests.Platform.Physics;

/// <summary>Contact and trigger reports: enters, stays and exits, standing zones, triggers switched and resized.</summary>
public partial class PhysicsTests
{
    [Fact]
    public void A_trigger_reports_enter_stay_and_exit_on_both_sides_also_against_static_scenery()
    {
        using var run = new TestRun();
        var desk = Box(run, "desk", new Vector3(0, 0.5f, 0));
        var deskLog = desk.AddComponent<Recorder>();
        var blade = new GameObject("blade");
        blade.Transform.Position = new Vector3(-3, 0.5f, 0);
        blade.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.2f, 0.2f, 1); });
        var bladeLog = blade.AddComponent<Recorder>();
        run.Spawn(blade);

        // The blade reaches only to x -2.9 and the desk begins at -0.5, so nothing may be reported
        // yet.
        run.Step(3);
        Assert.Empty(bladeLog.Lines);

        // Neither object has a Rigidbody, so this pair of static colliders must still be noticed
        // when only a transform is written.
        blade.Transform.Position = new Vector3(0.3f, 0.5f, 0);
        run.Step(6);
        Assert.Equal(["enter desk"], bladeLog.Lines);
        Assert.Equal(["enter blade"], deskLog.Lines);
        // The overlap lasts several steps, yet enter is logged once and the rest arrive as stays.
        Assert.True(bladeLog.Stays >= 3);

        blade.Transform.Position = new Vector3(3, 0.5f, 0);
        run.Step(3);
        Assert.Equal(["enter desk", "exit desk"], bladeLog.Lines);
        Assert.Equal(["enter blade", "exit blade"], deskLog.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_either_side_off_and_on_again_within_a_frame_enters_afresh(bool switchTrigger)
    {
        using var run = new TestRun();
        var zone = new GameObject("zone");
        zone.AddComponent<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 2; });
        var zoneLog = zone.AddComponent<Recorder>();
        run.Spawn(zone);
        var crate = Box(run, "crate", new Vector3(0.5f, 0, 0));
        run.Step(3);
        Assert.Equal(["enter crate"], zoneLog.Lines);

        var switched = switchTrigger ? (Collider)zone.GetComponent<SphereCollider>()! : crate.GetComponent<BoxCollider>()!;
        // No step runs between the two writes, so the overlap looks unchanged at the next step.
        // The pair must still be ended and begun again, whichever side was switched.
        switched.Enabled = false;
        switched.Enabled = true;
        run.Step(3);

        Assert.Equal(["enter crate", "exit crate", "enter crate"], zoneLog.Lines);
    }

    /// <summary>Hears enters and exits only, as a room's zone does, so its still overlaps are kept without a test.</summary>
    sealed class ZoneLog : Component
    {
        public readonly List<string> Lines = [];

        protected override void OnTriggerEnter(Collider other) => Lines.Add($"enter {other.Name}");
        protected override void OnTriggerExit(Collider other) => Lines.Add($"exit {other.Name}");
    }

    /// <summary>
    /// The second value lists the reports expected after the three enters, sorted and joined by
    /// commas; an empty one means that nothing more may be heard.
    /// </summary>
    [Theory]
    [InlineData("shelf moved out", "exit shelf")]
    [InlineData("shelf switched off", "exit shelf")]
    [InlineData("desk moved out", "exit desk")]
    [InlineData("sleeper pushed out", "exit crate")]
    [InlineData("zone moved away", "exit crate,exit desk,exit shelf")]
    [InlineData("zone grown", "")]
    public void A_standing_zone_keeps_still_overlaps_and_hears_whatever_moves_out(string change, string heard)
    {
        using var run = new TestRun();
        Floor(run);
        var zone = new GameObject("zone");
        // The zone spans Y 0.2 to 2.2, which keeps it clear of the floor's top at 0, so the floor
        // never appears in the log.
        zone.Transform.Position = new Vector3(0, 1.2f, 0);
        var shape = zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(6, 2, 6); });
        var log = zone.AddComponent<ZoneLog>();
        run.Spawn(zone);
        var shelf = Box(run, "shelf", new Vector3(0, 0.5f, 2));
        // The desk hears stays, so its pair is reported every step however still it stands.
        var desk = Box(run, "desk", new Vector3(-1.5f, 0.5f, 0));
        var deskLog = desk.AddComponent<Recorder>();
        var crate = Box(run, "crate", new Vector3(1.5f, 1.5f, 0), loose: true);
        // The crate starts at 1.5 and needs time to land at 0.5 and fall asleep; the cases below
        // depend on that sleeping overlap.
        run.Seconds(3);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);
        var enters = new[] { "enter crate", "enter desk", "enter shelf" };
        Assert.Equal(enters, log.Lines.Order());
        // Both counters are read before the ten further steps, so only their growth is compared:
        // one stay for each physics step.
        var (stays, steps) = (deskLog.Stays, deskLog.Steps);
        run.Step(10);
        Assert.Equal(deskLog.Steps - steps, deskLog.Stays - stays);

        switch (change)
        {
            case "shelf moved out": shelf.Transform.Position = new Vector3(0, 0.5f, 8); break;
            case "shelf switched off": shelf.SetActive(false); break;
            case "desk moved out": desk.Transform.Position = new Vector3(-8, 0.5f, 0); break;
            case "sleeper pushed out":
                // VelocityChange ignores mass, so the sleeping crate leaves at 12 sideways and
                // passes the zone's edge at x 3.
                crate.GetComponent<Rigidbody>()!.AddForce(new Vector3(12, 6, 0), ForceMode.VelocityChange);
                break;
            case "zone moved away": zone.Transform.Position = new Vector3(0, 1.2f, 20); break;
            // Growing from 6 to 8 keeps all three inside, so neither an exit nor a second enter
            // may follow.
            default: shape.Size = new Vector3(8, 2, 8); break;
        }
        run.Seconds(2);

        // The first three lines must still be the enters. Both halves are sorted because the order
        // of reports within a step is not part of the test.
        Assert.Equal(enters, log.Lines.Take(3).Order());
        // Splitting an empty string would give one empty entry, not an empty list, hence the
        // separate case.
        Assert.Equal(heard.Length == 0 ? [] : heard.Split(','), log.Lines.Skip(3).Order());
    }

    [Fact]
    public void Resizing_a_live_trigger_does_not_enter_again()
    {
        using var run = new TestRun();
        var weapon = new GameObject("weapon");
        var box = weapon.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var log = weapon.AddComponent<Recorder>();
        run.Spawn(weapon);
        Box(run, "desk", new Vector3(0.8f, 0, 0));
        run.Step(2);

        // The desk begins at x 0.3 and the new box reaches 0.75, so the overlap holds through the
        // resize and must not be reported as new.
        box.Size = new Vector3(1.5f, 1.5f, 1);
        run.Step(2);

        Assert.Equal(["enter desk"], log.Lines);
    }
}
