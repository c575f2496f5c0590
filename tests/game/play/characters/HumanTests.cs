namespace Zandrovix.Tests.Game.Play.Characters;

public class HumanTests
{
    [Theory]
    [InlineData(0.2f, 0.2f, 1f, true, 0.44f, 0.44f, 1f)]
    [InlineData(1f, 1f, 1f, true, 1.5f, 1.5f, 1f)]
    [InlineData(1f, 1f, 1f, false, 0.5f, 0.5f, 0.5f)]
    public void A_held_weapon_box_grows_for_the_player_and_halves_for_everyone_else(
        float x, float y, float z, bool player, float ex, float ey, float ez)
    {
        var size = Human.HeldSize(new Vector3(x, y, z), player);
        Assert.Equal(new Vector3(ex, ey, ez), size, new Vector3Near());
    }

    sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
