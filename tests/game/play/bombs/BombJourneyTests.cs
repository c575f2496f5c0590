using Zandrovix.Tests.Support;
using static Zandrovix.Tests.Game.Play.PlayFixture;

namespace Zandrovix.Tests.Game.Play.Bombs;

/// <summary>Each of the eight bombs thrown with F in the classroom, in front of the desks and the teacher.</summary>
public class BombJourneyTests
{
    /// <summary>
    /// What a bomb may change: the desks' points (a broken one has none), places, sizes and drops, how many broke,
    /// the teacher's ice, where the player is and its health.
    /// </summary>
    sealed record Look(float DeskPoints, Vector3[] Desks, float Scale, float Lucky, int Broken, float Ice, Vector3 Player,
        float Hp);

    static Look Snap(List<ObjectBase> desks, NPC teacher, Player player)
    {
        var standing = desks.Where(d => !d.GameObject.IsDestroyed && d.hp > 0).ToList();
        return new Look(standing.Sum(d => d.hp), [.. desks.Select(d => d.Transform.Position)],
            desks.Average(d => d.Transform.LocalScale.X),
            desks.Max(d => d.dropMultiLucky), desks.Count - standing.Count, teacher.iceTimer, player.Transform.Position,
            player.hp);
    }

    [Theory]
    [InlineData("bomb_normal")]
    [InlineData("bomb_ice")]
    [InlineData("bomb_wind")]
    [InlineData("bomb_warp")]
    [InlineData("bomb_lucky")]
    [InlineData("bomb_small")]
    [InlineData("bomb_giant")]
    [InlineData("bomb_recovery")]
    public void Each_bomb_thrown_with_F_does_its_own_thing(string id)
    {
        using var run = Classroom();
        var player = Player.Data!;
        var teacher = run.Scene.Roots.Select(r => r.GetComponent<NPC>())
            .First(n => n is not null && n.Name.Contains("Teacher", StringComparison.OrdinalIgnoreCase))!;
        // The teacher stands among the desks, just ahead of the player, where the bomb comes down.
        teacher.Transform.Position = player.Transform.Position + new Vector3(0.6f, 0, 2.4f);
        teacher.isStopNPC = true;
        // The desks were knocked loose already (a fresh desk stays put until it is worn down), and the player is hurt.
        var desks = run.Scene.Roots.Select(r => r.GetComponent<ObjectBase>())
            .Where(o => o is { Name: "school_desk" }).Cast<ObjectBase>().ToList();
        foreach (var desk in desks)
            desk.AddRigid();
        PlayerData.Instance.Equip(ItemDataManager.Instance.GetItem(id)!);
        player.hp = player.hpMax / 2;
        run.Seconds(1);
        var before = Snap(desks, teacher, player);

        run.Press(Key.F);
        run.Seconds(5);
        var after = Snap(desks, teacher, player);

        var moved = before.Desks.Zip(after.Desks).Max(p => Vector3.Distance(p.First, p.Second));
        var travelled = Vector3.Distance(before.Player, after.Player);
        var healed = after.Hp - before.Hp;
        var said = $"{id}: {before} then {after}, desks moved {moved}, player moved {travelled}";
        // What only this bomb does, and what every other bomb leaves alone.
        Assert.True(id switch
        {
            "bomb_normal" => after.Broken > 0,
            "bomb_ice" => after.Ice > 0,
            "bomb_wind" => moved > 0.3f && after.Broken == 0,
            "bomb_warp" => travelled > 1.5f,
            "bomb_lucky" => after.Lucky > before.Lucky && after.DeskPoints < before.DeskPoints,
            "bomb_small" => after.Scale < before.Scale && after.Broken == 0,
            "bomb_giant" => after.Scale > before.Scale && after.Broken == 0,
            _ => healed > player.hpMax / 10 && after.DeskPoints == before.DeskPoints,
        }, said);
        Assert.True(id is "bomb_ice" || after.Ice <= 0, said);
        Assert.True(id is "bomb_small" or "bomb_giant" || after.Scale == before.Scale, said);
        Assert.True(id is "bomb_warp" || travelled < 1, said);
    }
}
