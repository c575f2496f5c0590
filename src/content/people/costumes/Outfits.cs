/*
 * Builds the list of outfits a figure can wear, each one a set of colours plus, through Extras, a
 * callback that draws its own touches. OutfitShapes.Build first draws the plain shape of a slot
 * from the colours, then hands the same Shaper to the callback, so the code here adds to a shape
 * and cannot take from it. The callback runs for whichever slot is being built and must test the
 * slot itself, or its blocks land on every limb. Coordinates are in the slot's joint space, with z
 * pointing forward, and pieces are layered by small differences in depth.
 */
namespace Zandrovix.Content;

/// <summary>
/// The clothes of the school, in the order the costume table's body rows index them: aprons and bathrobes, gym
/// wear, lab coats, suits, uniforms, the kitchen's whites and one very silly bear.
/// </summary>
public static class Outfits
{
    /// <summary>
    /// Static fields initialise in textual order, so these colours must stay above All. Moved below
    /// it, they would still hold their default value when the outfits read them.
    /// </summary>
    static readonly Color Beige = Color.Hex("E2C08E");
    static readonly Color Tartan = Color.Hex("B34B4B");
    static readonly Color Coverall = Color.Hex("6F92A8");
    static readonly Color Scrubs = Color.Hex("F7D9E3");
    static readonly Color Bear = Color.Hex("D29A55");

    /// <summary>
    /// Position in this list is the body index, so inserting or reordering entries changes what
    /// existing indices wear; a new outfit belongs at the end. Names go into the mesh names, which
    /// is why the two bathrobes need different ones.
    /// </summary>
    public static readonly IReadOnlyList<Outfit> All =
    [
        new("apron")
        {
            // With a skirt or shorts the shin takes the Socks colour; with trousers it takes
            // Bottom, so most trouser outfits leave Socks unset.
            Top = FigureColors.Lilac, Trim = FigureColors.White, Bottom = FigureColors.Lilac, Bottoms = Bottoms.Skirt,
            Socks = FigureColors.White, Shoes = FigureColors.ShoeBrown, Extras = Apron,
        },
        Bathrobe("bathrobe", FigureColors.Pink),
        new("gym")
        {
            Top = FigureColors.White, Trim = FigureColors.Teal, Sleeves = Sleeves.Short, Bottom = FigureColors.Teal,
            Bottoms = Bottoms.Shorts, Socks = FigureColors.White, Shoes = FigureColors.White, Sole = FigureColors.Red,
            Extras = Gym,
        },
        new("lab_coat")
        {
            Top = FigureColors.White, Trim = FigureColors.White, Bottom = FigureColors.Charcoal,
            Shoes = FigureColors.ShoeBlack, Extras = LabCoat,
        },
        new("teacher_suit")
        {
            Top = FigureColors.Slate, Trim = FigureColors.White, Bottom = FigureColors.Slate,
            Shoes = FigureColors.ShoeBlack, Extras = Suit,
        },
        new("cardigan")
        {
            Top = Beige, Trim = FigureColors.White, Bottom = Tartan, Bottoms = Bottoms.Skirt, Socks = FigureColors.Navy,
            Shoes = FigureColors.ShoeBrown, Extras = Cardigan,
        },
        new("hoodie")
        {
            Top = Palette.Orange, Trim = Palette.Orange.Shade(-0.12f), Bottom = FigureColors.Denim,
            Shoes = FigureColors.Red, Sole = FigureColors.White, Extras = Hoodie,
        },
        new("sailor")
        {
            Top = FigureColors.White, Trim = FigureColors.Navy, Bottom = FigureColors.Navy, Bottoms = Bottoms.Skirt,
            Socks = FigureColors.White, Shoes = FigureColors.ShoeBrown, Extras = Sailor,
        },
        new("coverall")
        {
            Top = Coverall, Trim = Coverall.Shade(-0.15f), Bottom = Coverall, Shoes = FigureColors.ShoeBlack,
            Sole = FigureColors.Charcoal, Extras = Janitor,
        },
        new("cook")
        {
            Top = FigureColors.White, Trim = FigureColors.White, Bottom = Color.Hex("8C919B"),
            Shoes = FigureColors.ShoeBlack, Extras = Cook,
        },
        new("uniform")
        {
            Top = FigureColors.Navy, Trim = FigureColors.White, Bottom = FigureColors.Slate,
            Shoes = FigureColors.ShoeBlack, Extras = Uniform,
        },
        new("nurse")
        {
            Top = Scrubs, Trim = FigureColors.White, Sleeves = Sleeves.Short, Bottom = Scrubs, Bottoms = Bottoms.Skirt,
            Socks = FigureColors.White, Shoes = FigureColors.White, Sole = FigureColors.Pink, Extras = Nurse,
        },
        Bathrobe("bathrobe_blue", FigureColors.Blue),
        new("mascot")
        {
            Top = Bear, Trim = Bear, Bottom = Bear, Socks = Bear, Shoes = Bear.Shade(-0.25f), Sole = Palette.Cream,
            Hands = Bear.Shade(-0.1f), Extras = Mascot,
        },
    ];

    /// <summary>The front of the torso, where badges, ties and buttons sit, in the chest joint's space.</summary>
    const float Front = 0.112f;

    /// <summary>
    /// The callback captures robe, so one shape serves any colour. Bottoms keeps its default of
    /// trousers, which puts the shaded Bottom colour on the legs below the robe.
    /// </summary>
    static Outfit Bathrobe(string name, Color robe) => new(name)
    {
        Top = robe,
        Trim = FigureColors.White,
        Bottom = robe.Shade(0.35f),
        Shoes = FigureColors.White,
        Sole = robe,
        Extras = (slot, s) =>
        {
            // Wider and deeper than the plain hips (0.36 by 0.26 against 0.31 by 0.21), so it
            // wraps round them, and it hangs to y -0.205 where they end at -0.085.
            if (slot == Slot.Hips)
                s.Block(new(0, -0.08f, 0), new(0.36f, 0.25f, 0.26f), robe, 0.04f);
            if (slot == Slot.Torso)
            {
                Lapels(s, FigureColors.White, 0.05f);
                // The belt is 0.01 wider and deeper than the torso block, so it stands 0.005 proud
                // on each side instead of sharing a face with it. The knot's back, at z 0.112, is
                // sunk behind the belt's front at 0.115, so no gap shows between them.
                s.Block(new(0, -0.115f, 0), new(0.35f, 0.04f, 0.23f), robe.Shade(-0.2f), 0.01f);
                s.Block(new(0.06f, -0.14f, Front + 0.01f), new(0.05f, 0.07f, 0.02f), robe.Shade(-0.2f), 0.008f);
            }
            // Spans y -0.2 to -0.14 and is thicker than the plain cuff at -0.195 to -0.165, so it
            // swallows the white Trim band there.
            if (slot == Slot.LowerArm)
                s.Block(new(0, -0.17f, 0), new(0.115f, 0.06f, 0.12f), robe, 0.015f);
        },
    };

    static void Apron(Slot slot, Shaper s)
    {
        if (slot == Slot.Torso)
        {
            s.Block(new(0, 0.02f, Front), new(0.22f, 0.2f, 0.014f), FigureColors.White, 0.005f);
            s.Block(new(0, -0.11f, 0), new(0.345f, 0.03f, 0.225f), FigureColors.White, 0.008f);
            s.Block(new(0, -0.1f, -0.12f), new(0.1f, 0.05f, 0.025f), FigureColors.White, 0.01f);
        }
        if (slot == Slot.Hips)
        {
            // Front fits the torso only. The skirt's front face is at z 0.135, so the panel is
            // centred at 0.14 to straddle it, and the pocket at 0.15 overlaps the panel in turn.
            s.Block(new(0, -0.08f, 0.14f), new(0.3f, 0.22f, 0.014f), FigureColors.White, 0.005f);
            s.Block(new(0.06f, -0.1f, 0.15f), new(0.1f, 0.07f, 0.01f), FigureColors.Pink, 0.004f);
        }
    }

    static void Gym(Slot slot, Shaper s)
    {
        if (slot == Slot.Torso)
        {
            s.Block(new(0, 0.1f, 0), new(0.345f, 0.04f, 0.225f), FigureColors.Teal, 0.01f);
            s.Block(new(0.06f, -0.01f, Front), new(0.11f, 0.07f, 0.01f), FigureColors.White.Shade(-0.06f), 0.004f);
        }
        // A short sleeve gets no Trim cuff from the lower arm, so the hem is drawn here, just
        // above the sleeve's end at y -0.22.
        if (slot == Slot.UpperArm)
            s.Block(new(0, -0.2f, 0), new(0.11f, 0.03f, 0.115f), FigureColors.Teal, 0.01f);
    }

    static void LabCoat(Slot slot, Shaper s)
    {
        if (slot == Slot.Hips)
            CoatTails(s, FigureColors.White);
        if (slot == Slot.Torso)
        {
            ShirtAndTie(s, FigureColors.Blue, FigureColors.Red);
            s.Block(new(-0.09f, 0.03f, Front), new(0.08f, 0.08f, 0.012f), FigureColors.White.Shade(-0.05f), 0.004f);
            // The pens start at y 0.05, below the pocket's top edge at 0.07, and rise past it to
            // 0.1 and 0.095, so they look tucked in.
            s.Bar(new(-0.11f, 0.05f, Front + 0.006f), new(-0.11f, 0.1f, Front + 0.006f), 0.007f, FigureColors.Red);
            s.Bar(new(-0.085f, 0.05f, Front + 0.006f), new(-0.085f, 0.095f, Front + 0.006f), 0.007f, FigureColors.Blue);
        }
    }

    static void Suit(Slot slot, Shaper s)
    {
        if (slot != Slot.Torso)
            return;
        ShirtAndTie(s, FigureColors.White, FigureColors.Red);
        Lapels(s, FigureColors.Slate.Shade(-0.2f), 0.035f);
        Buttons(s, FigureColors.Charcoal, 2, x: 0);
    }

    static void Cardigan(Slot slot, Shaper s)
    {
        if (slot != Slot.Torso)
            return;
        s.Block(new(0, 0.12f, Front), new(0.1f, 0.11f, 0.012f), FigureColors.White, 0.004f);
        s.Ball(new(-0.03f, 0.15f, Front + 0.014f), new(0.03f, 0.02f, 0.012f), FigureColors.Red);
        s.Ball(new(0.03f, 0.15f, Front + 0.014f), new(0.03f, 0.02f, 0.012f), FigureColors.Red);
        // The third button falls at y -0.12, on the hem band. The band's front is at z 0.115 and
        // the button's centre at 0.116, so it still shows.
        Buttons(s, FigureColors.White, 3, x: 0);
        s.Block(new(0, -0.125f, 0), new(0.35f, 0.035f, 0.23f), Beige.Shade(-0.15f), 0.01f);
    }

    static void Hoodie(Slot slot, Shaper s)
    {
        if (slot != Slot.Torso)
            return;
        // The callback receives no Outfit, so this repeats the hoodie's Trim from All; change both
        // together.
        var shade = Palette.Orange.Shade(-0.12f);
        s.Block(new(0, 0.19f, -0.09f), new(0.27f, 0.1f, 0.1f), shade, 0.04f);
        s.Block(new(0, -0.07f, Front), new(0.22f, 0.09f, 0.014f), shade, 0.006f);
        s.Bar(new(-0.03f, 0.18f, Front + 0.004f), new(-0.035f, 0.08f, Front + 0.008f), 0.007f, FigureColors.White);
        s.Bar(new(0.03f, 0.18f, Front + 0.004f), new(0.035f, 0.08f, Front + 0.008f), 0.007f, FigureColors.White);
    }

    static void Sailor(Slot slot, Shaper s)
    {
        if (slot != Slot.Torso)
            return;
        s.Block(new(0, 0.14f, -0.115f), new(0.3f, 0.13f, 0.02f), FigureColors.Navy, 0.006f);
        // Centred 0.012 behind the collar flap, so the stripe breaks through the flap's back face
        // at z -0.125.
        s.Block(new(0, 0.09f, -0.127f), new(0.28f, 0.012f, 0.008f), FigureColors.White, 0.002f);
        Lapels(s, FigureColors.Navy, 0.045f);
        s.Block(new(0, 0.07f, Front + 0.012f), new(0.08f, 0.05f, 0.02f), FigureColors.Red, 0.01f);
        s.Block(new(0, 0.035f, Front + 0.012f), new(0.035f, 0.05f, 0.015f), FigureColors.Red, 0.006f);
    }

    static void Janitor(Slot slot, Shaper s)
    {
        if (slot == Slot.Torso)
        {
            s.Block(new(0, -0.12f, 0), new(0.35f, 0.04f, 0.23f), FigureColors.Charcoal, 0.01f);
            s.Block(new(0.045f, -0.12f, Front + 0.008f), new(0.05f, 0.035f, 0.012f), FigureColors.Gold, 0.004f);
            s.Block(new(-0.08f, 0.06f, Front), new(0.09f, 0.08f, 0.012f), Coverall.Shade(-0.15f), 0.004f);
            s.Block(new(0.08f, 0.08f, Front), new(0.08f, 0.035f, 0.012f), FigureColors.White, 0.004f);
            s.Block(new(0, 0.03f, Front), new(0.012f, 0.3f, 0.01f), Coverall.Shade(-0.2f), 0.002f);
        }
        // Both legs share one shape, so this pocket appears on each thigh.
        if (slot == Slot.UpperLeg)
            s.Block(new(0, -0.11f, 0.07f), new(0.08f, 0.08f, 0.012f), Coverall.Shade(-0.15f), 0.004f);
    }

    static void Cook(Slot slot, Shaper s)
    {
        if (slot == Slot.Torso)
        {
            // Three rows of two buttons, at y 0.09, 0.02 and -0.05.
            for (var row = 0; row < 3; row++)
                foreach (var x in (ReadOnlySpan<float>)[-0.06f, 0.06f])
                    s.Ball(new(x, 0.09f - row * 0.07f, Front + 0.004f), new(0.014f, 0.014f, 0.008f), FigureColors.Charcoal);
            s.Block(new(0, 0.19f, 0.06f), new(0.14f, 0.05f, 0.06f), FigureColors.Red, 0.015f);
        }
        // Trousers leave the hips' front at z 0.105, so this apron sits closer in than the one
        // worn over a skirt.
        if (slot == Slot.Hips)
            s.Block(new(0, -0.07f, 0.112f), new(0.3f, 0.24f, 0.014f), FigureColors.White, 0.005f);
    }

    static void Uniform(Slot slot, Shaper s)
    {
        if (slot != Slot.Torso)
            return;
        ShirtAndTie(s, FigureColors.White, FigureColors.Red);
        Lapels(s, FigureColors.Navy.Shade(-0.2f), 0.035f);
        Buttons(s, FigureColors.Gold, 2, x: 0.0f);
        s.Block(new(-0.09f, 0.06f, Front), new(0.05f, 0.055f, 0.012f), FigureColors.Gold, 0.008f);
    }

    static void Nurse(Slot slot, Shaper s)
    {
        if (slot == Slot.Torso)
        {
            s.Block(new(0, -0.12f, 0), new(0.35f, 0.035f, 0.23f), FigureColors.White, 0.01f);
            s.Block(new(-0.08f, 0.05f, Front), new(0.08f, 0.07f, 0.012f), FigureColors.White, 0.004f);
            s.Ball(new(-0.08f, 0.1f, Front + 0.01f), new(0.02f, 0.02f, 0.01f), FigureColors.Gold);
            s.Block(new(0, 0.19f, 0.07f), new(0.12f, 0.04f, 0.03f), FigureColors.White, 0.01f);
        }
        if (slot == Slot.UpperArm)
            s.Block(new(0, -0.2f, 0), new(0.11f, 0.03f, 0.115f), FigureColors.White, 0.01f);
    }

    static void Mascot(Slot slot, Shaper s)
    {
        switch (slot)
        {
            case Slot.Torso:
                s.Ball(new(0, -0.01f, 0.09f), new(0.12f, 0.13f, 0.035f), Palette.Cream);
                break;
            case Slot.Hips:
                s.Ball(new(0, 0.01f, -0.12f), new(0.07f, 0.07f, 0.06f), Palette.Cream);
                break;
            // The plain shapes draw nothing for HeadWear, so these pieces are its whole mesh.
            // Heights are added to Skeleton.HeadCenter because the slot's origin is not the head's
            // middle.
            case Slot.HeadWear:
                foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var ear = new Vector3(side * 0.19f, Skeleton.HeadCenter + 0.22f, -0.02f);
                    s.Ball(ear, new(0.085f, 0.085f, 0.045f), Bear);
                    s.Ball(ear + new Vector3(0, -0.005f, 0.03f), new(0.05f, 0.05f, 0.02f), Palette.Cream);
                }
                // The band is 0.4 wide, reaching x 0.2 on either side, just past the ear centres
                // at 0.19, so it joins them.
                s.Block(new(0, Skeleton.HeadCenter + 0.235f, -0.02f), new(0.4f, 0.03f, 0.05f), Bear.Shade(-0.2f), 0.012f);
                break;
            case Slot.Foot:
                s.Block(new(0, -0.01f, 0.13f), new(0.1f, 0.04f, 0.02f), Palette.Cream, 0.01f);
                break;
        }
    }

    /// <summary>Coat tails that hang from the waist to the knee, open at the front for the legs.</summary>
    static void CoatTails(Shaper s, Color coat)
    {
        s.Block(new(0, -0.13f, -0.115f), new(0.35f, 0.32f, 0.03f), coat, 0.01f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            s.Block(new(side * 0.168f, -0.13f, -0.01f), new(0.03f, 0.32f, 0.22f), coat, 0.01f);
            // The front panels cover x 0.05 to 0.15 on either side, leaving a gap 0.1 wide in the
            // middle.
            s.Block(new(side * 0.1f, -0.13f, 0.11f), new(0.1f, 0.32f, 0.02f), coat, 0.008f);
        }
    }

    /// <summary>
    /// Front faces step outward: shirt 0.118, lapels 0.122, tie 0.129. Depth decides what covers
    /// what, not the order of calls, so keep these offsets in step with Lapels.
    /// </summary>
    static void ShirtAndTie(Shaper s, Color shirt, Color tie)
    {
        s.Block(new(0, 0.13f, Front), new(0.1f, 0.12f, 0.012f), shirt, 0.004f);
        s.Block(new(0, 0.16f, Front + 0.01f), new(0.035f, 0.03f, 0.014f), tie, 0.005f);
        s.Block(new(0, 0.08f, Front + 0.01f), new(0.04f, 0.13f, 0.012f), tie, 0.005f);
    }

    /// <summary>
    /// The tilt changes sign with the side, so the two strips mirror each other; width is the size
    /// of one strip before it is turned.
    /// </summary>
    static void Lapels(Shaper s, Color color, float width)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            s.Block(new(side * 0.065f, 0.11f, Front + 0.004f), new(width, 0.17f, 0.012f), color, 0.004f,
                Rotation3.Euler(0, 0, -side * 25f));
    }

    /// <summary>
    /// Buttons run down from y 0, just under the tie's end at 0.015, in steps of 0.06. Three reach
    /// -0.12; a fourth, at -0.18, would hang below the torso, which ends at -0.1425.
    /// </summary>
    static void Buttons(Shaper s, Color color, int count, float x)
    {
        for (var i = 0; i < count; i++)
            s.Ball(new(x, 0.0f - i * 0.06f, Front + 0.004f), new(0.014f, 0.014f, 0.008f), color);
    }
}
