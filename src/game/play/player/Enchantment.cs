namespace Zandrovix.Game;

/// <summary>A special effect that a piece of equipment or a bomb lends to whoever carries it.</summary>
public sealed class Enchantment(Enchantment.EnchantmentKind kind, int power, int equip)
{
    /// <summary>Not made by equipment, as for the effects of a bomb.</summary>
    public const int NotEquipment = -1;

    public enum EnchantmentKind { Floor = 0, jump_cnt = 1, Stop = 2, nodame = 3, lucky = 4, Ice = 5 }

    public EnchantmentKind Kind = kind;
    public int power = power;
    /// <summary>The item kind of the slot that made it plus 1, or <see cref="NotEquipment"/>.</summary>
    public int equip = equip;

    /// <summary>The enchantment an item's category names ("stop/0"), or null when the category names none.</summary>
    public static Enchantment? FromCategory(string category, int equip)
    {
        var slash = category.IndexOf('/');
        if (slash < 0)
            return null;
        var name = category[..slash];
        var rest = category[(slash + 1)..];
        var end = rest.IndexOf('/');
        var kind = name switch
        {
            "jump_cnt" => EnchantmentKind.jump_cnt,
            "stop" => EnchantmentKind.Stop,
            "nodame" => EnchantmentKind.nodame,
            _ => EnchantmentKind.Floor,
        };
        if (!int.TryParse(end < 0 ? rest : rest[..end], System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out var power))
        {
            Log.Warning($"the category {category} names no whole power; the enchantment gets 0");
            power = 0;
        }
        return new Enchantment(kind, power, equip);
    }

    public override string ToString() => $"{Kind}({power}) from slot {equip}";
}
