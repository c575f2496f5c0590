/*
 * Packs the flags as bits of one int, so the whole set goes in and out as a plain number, while
 * single flags are read and written through a mask.
 */
namespace Zandrovix.Game.brenquitLib;

/// <summary>Thirty-two flags in one integer, numbered 0 to 31; a larger number wraps round.</summary>
public sealed class IntFlg(int initData)
{
    const int Bits = 32;

    public int data = initData;

    public IntFlg() : this(0) { }

    public static implicit operator IntFlg(int value) => new(value);

    public void SetInt(int data) => this.data = data;

    public int ToInt() => data;

    public void SetFlg(int num, bool flg)
    {
        var mask = 1 << Bit(num);
        data = flg ? data | mask : data & ~mask;
    }

    public bool GetFlg(int num) => (data & (1 << Bit(num))) != 0;

    public override string ToString() => data.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The second remainder brings negative numbers into range: -1 becomes 31, and 33 becomes 1.
    /// </summary>
    static int Bit(int num) => ((num % Bits) + Bits) % Bits;
}
