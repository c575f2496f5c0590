namespace Zandrovix.Content;

/// <summary>
/// Turns an outfit into the shape of each slot, in the joint's own space. The blocks overlap at every joint by
/// more than a limb turns away, so a knee or an elbow never opens a gap.
/// </summary>
static class OutfitShapes
{
    public static Mesh? Build(Outfit outfit, Slot slot, Detail detail)
    {
        var s = new Shaper(detail);
        switch (slot)
        {
            case Slot.Hips:
                Hips(s, outfit);
                break;
            case Slot.Torso:
                Torso(s, outfit);
                break;
            case Slot.UpperArm:
                s.Block(new(0, -0.095f, 0), new(0.105f, 0.25f, 0.11f), outfit.Top, 0.045f);
                break;
            case Slot.LowerArm:
                LowerArm(s, outfit);
                break;
            case Slot.Hand:
                s.Block(new(0, -0.045f, 0.005f), new(0.1f, 0.1f, 0.105f), outfit.Hands, 0.035f);
                s.Block(new(0, -0.02f, 0.055f), new(0.04f, 0.05f, 0.035f), outfit.Hands, 0.012f);
                break;
            case Slot.UpperLeg:
                UpperLeg(s, outfit);
                break;
            case Slot.LowerLeg:
                var shin = outfit.Bottoms == Bottoms.Trousers ? outfit.Bottom : outfit.Socks;
                s.Block(new(0, -0.115f, 0), new(0.11f, 0.26f, 0.12f), shin, 0.035f);
                break;
            case Slot.Foot:
                s.Block(new(0, -0.03f, 0.03f), new(0.125f, 0.085f, 0.215f), outfit.Shoes, 0.035f);
                s.Block(new(0, -0.07f, 0.032f), new(0.13f, 0.022f, 0.225f), outfit.Sole, 0.008f);
                break;
        }
        outfit.Extras?.Invoke(slot, s);
        return s.Build($"{outfit.Name}_{slot.ToString().ToLowerInvariant()}_{detail.ToString().ToLowerInvariant()}");
    }

    static void Hips(Shaper s, Outfit o)
    {
        s.Block(new(0, 0, 0), new(0.31f, 0.17f, 0.21f), o.Bottom, 0.045f);
        if (o.Bottoms == Bottoms.Skirt)
        {
            // A skirt flares out over the thighs and stops above the knee, with a hem a shade darker.
            s.Block(new(0, -0.09f, 0), new(0.37f, 0.2f, 0.27f), o.Bottom, 0.04f);
            s.Block(new(0, -0.185f, 0), new(0.38f, 0.03f, 0.28f), o.Bottom.Shade(-0.15f), 0.012f);
        }
    }

    static void Torso(Shaper s, Outfit o)
    {
        s.Block(new(0, 0.03f, 0), new(0.34f, 0.345f, 0.22f), o.Top, 0.05f);
        // The neck stands on the chest rather than in the head, so that a nod never shows where it ends.
        s.Bar(new(0, 0.17f, 0), new(0, 0.27f, 0), 0.058f, FigureColors.Skin);
        s.Block(new(0, 0.19f, 0), new(0.2f, 0.035f, 0.16f), o.Trim, 0.012f);
    }

    static void LowerArm(Shaper s, Outfit o)
    {
        if (o.Sleeves == Sleeves.Long)
        {
            s.Block(new(0, -0.085f, 0), new(0.095f, 0.2f, 0.1f), o.Top, 0.035f);
            s.Block(new(0, -0.18f, 0), new(0.1f, 0.03f, 0.105f), o.Trim, 0.01f);
        }
        else
            s.Block(new(0, -0.09f, 0), new(0.085f, 0.21f, 0.09f), FigureColors.Skin, 0.035f);
    }

    static void UpperLeg(Shaper s, Outfit o)
    {
        if (o.Bottoms == Bottoms.Trousers)
        {
            s.Block(new(0, -0.115f, 0), new(0.125f, 0.29f, 0.135f), o.Bottom, 0.04f);
            return;
        }
        // Shorts and skirts cover the top of the thigh; below it the knee shows.
        s.Block(new(0, -0.06f, 0), new(0.13f, 0.18f, 0.14f), o.Bottom, 0.04f);
        s.Block(new(0, -0.17f, 0), new(0.11f, 0.15f, 0.12f), FigureColors.Skin, 0.035f);
    }
}
