using Zandrovix.Game.BrenquitSave;
using Zandrovix.Game.Services;

namespace Zandrovix.Game;

/// <summary>
/// The player's display and play options, each a typed view of one save-store key. A stored value that is out of
/// range or unknown reads as the option's default, so a damaged or older save never stops a scene.
/// </summary>
public static class PlayerSetting
{
    public const string RenderingQualityKey = "rendering_quality";
    public const string AutoQualityKey = "auto_quality";
    public const string OcclusionDistanceKey = "occlusion_distance";
    public const string AutoOcclusionDistanceKey = "auto_occlusion_distance";
    public const string AttackContinuoKey = "attack_continuo";
    public const string ViewDamageKey = "view_damage";
    public const string ClothesKey = "my_clothes";
    public const string FaceKey = "my_face";
    public const string HearKey = "my_hear";
    public const string HearColorKey = "hear";
    public const string NonSupportComputeShadersKey = "non_support_compute_shaders";

    public const float DefaultRenderingQuality = 0.6f;

    /// <summary>The resolution scale never goes below half the screen, as the renderer allows.</summary>
    public const float MinRenderingQuality = 0.5f;
    public const float MaxRenderingQuality = 1f;

    public const float DefaultOcclusionDistance = 2f;

    /// <summary>The view distance is stored in hundredths.</summary>
    const float OcclusionStoreFactor = 100f;

    /// <summary>Decimals of a hundredth kept before truncating: below them is floating-point noise.</summary>
    const int OcclusionNoiseDigits = 3;

    public const string DefaultHearColor = "27|57|13";

    /// <summary>Hair colour channels are stored in hundredths.</summary>
    const float HearColorFactor = 100f;

    /// <summary>
    /// Answers whether a costume id (clothes, face or hair) exists. Unset, the costume catalogue answers.
    /// </summary>
    public static Func<int, bool>? IsKnownCostume { get; set; }

    /// <summary>The resolution scale, a fraction of the screen size from 0.5 to 1.</summary>
    public static float RenderingQuality
    {
        get
        {
            var stored = PlayerPrefsEx.GetFloat(RenderingQualityKey, DefaultRenderingQuality);
            return float.IsFinite(stored) && stored >= MinRenderingQuality && stored <= MaxRenderingQuality
                ? stored
                : DefaultRenderingQuality;
        }
        set => PlayerPrefsEx.SetFloat(RenderingQualityKey, value);
    }

    public static bool AutoQuality
    {
        get => PlayerPrefsEx.GetBool(AutoQualityKey, true);
        set => PlayerPrefsEx.SetBool(AutoQualityKey, value);
    }

    /// <summary>The view distance factor; 2 gives a far clip of 120 m. Zero or less reads as the default.</summary>
    public static float OcclusionDistance
    {
        get
        {
            var stored = PlayerPrefsEx.GetInt(OcclusionDistanceKey, (int)(DefaultOcclusionDistance * OcclusionStoreFactor));
            return stored > 0 ? stored / OcclusionStoreFactor : DefaultOcclusionDistance;
        }
        // A float such as 1.17 lies a hair below itself, and its hundredths would truncate to 116: the noise is rounded
        // off first, so a value reads back as it was stored and the frame-rate keeper steps by whole tenths.
        set => PlayerPrefsEx.SetInt(OcclusionDistanceKey,
            (int)MathF.Truncate(MathF.Round(value * OcclusionStoreFactor, OcclusionNoiseDigits)));
    }

    public static bool AutoOcclusionDistance
    {
        get => PlayerPrefsEx.GetBool(AutoOcclusionDistanceKey, true);
        set => PlayerPrefsEx.SetBool(AutoOcclusionDistanceKey, value);
    }

    /// <summary>Continuous attack: each attack press switches repeated swinging on or off.</summary>
    public static bool AttackContinuo
    {
        get => Flag(AttackContinuoKey, false);
        set => SetFlag(AttackContinuoKey, value);
    }

    /// <summary>Damage numbers shown over what is hit.</summary>
    public static bool ViewDamage
    {
        get => Flag(ViewDamageKey, true);
        set => SetFlag(ViewDamageKey, value);
    }

    public static int Clothes
    {
        get => Costume(ClothesKey, 0);
        set => PlayerPrefsEx.SetInt(ClothesKey, value);
    }

    public static int Face
    {
        get => Costume(FaceKey, 1);
        set => PlayerPrefsEx.SetInt(FaceKey, value);
    }

    public static int Hear
    {
        get => Costume(HearKey, 2);
        set => PlayerPrefsEx.SetInt(HearKey, value);
    }

    /// <summary>The hair colour the wardrobe stored; a text that does not read as three channels gives the default.</summary>
    public static Color HearColor =>
        ParseHearColor(PlayerPrefsEx.GetString(HearColorKey, DefaultHearColor)) ?? ParseHearColor(DefaultHearColor)!.Value;

    /// <summary>The device lacks compute shaders; kept by the save manager, noted on the options screen.</summary>
    public static bool NonSupportComputeShaders
    {
        get => SaveManager.Instance.GetInt(NonSupportComputeShadersKey, 0) == 1;
        set => SaveManager.Instance.SetInt(NonSupportComputeShadersKey, value ? 1 : 0);
    }

    /// <summary>"r|g|b" in hundredths of a channel; null when it is not three whole numbers.</summary>
    public static Color? ParseHearColor(string text)
    {
        var parts = text.Split('|');
        if (parts.Length != 3)
            return null;
        var channels = new float[3];
        for (var i = 0; i < 3; i++)
        {
            if (!int.TryParse(parts[i].Trim(), System.Globalization.NumberStyles.Integer,
                    System.Globalization.CultureInfo.InvariantCulture, out var hundredths))
                return null;
            channels[i] = Math.Clamp(hundredths / HearColorFactor, 0f, 1f);
        }
        return new Color(channels[0], channels[1], channels[2]);
    }

    /// <summary>Integer options read true only for 1.</summary>
    internal static bool Flag(string key, bool defaultValue) => PlayerPrefsEx.GetInt(key, defaultValue ? 1 : 0) == 1;

    internal static void SetFlag(string key, bool value) => PlayerPrefsEx.SetInt(key, value ? 1 : 0);

    static int Costume(string key, int fashionIndex)
    {
        var fallback = RemoteConfig.Instance.InitFashion(fashionIndex);
        var stored = PlayerPrefsEx.GetInt(key, fallback);
        var known = stored > 0 && (IsKnownCostume?.Invoke(stored) ?? FashionDataManager.IsKnown(stored));
        return known ? stored : fallback;
    }
}
