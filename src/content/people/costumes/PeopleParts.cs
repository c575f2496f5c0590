namespace Zandrovix.Content;

/// <summary>
/// The costume parts as templates, by kind and part index (the costume table's prefab ids): "people/clothes/N" is
/// the dressed frame with no head, "people/face/N" a head with its empty hair mount, "people/hair/N" a hair style
/// in the default colour around the head's middle. Shown alone they are what a wardrobe preview or a prize reveal
/// holds up; a whole person is <see cref="ToyFigure.Build"/>.
/// </summary>
public static class PeopleParts
{
    /// <summary>The costume kinds' numbers: clothes, face, hair.</summary>
    public const int Clothes = 0, Face = 1, Hair = 2;

    public static readonly string[] Kinds = ["clothes", "face", "hair"];

    public static string PathOf(int kind, int index) => $"people/{Kinds[kind]}/{index}";

    public static int Count(int kind) => kind switch
    {
        Clothes => ToyFigure.ClothesCount,
        Face => ToyFigure.FaceCount,
        Hair => ToyFigure.HairCount,
        _ => 0,
    };

    public static void Register(TemplateLibrary templates)
    {
        for (var kind = 0; kind < Kinds.Length; kind++)
            for (var index = 0; index < Count(kind); index++)
            {
                var (k, i) = (kind, index);
                templates.Register(PathOf(k, i), () => Build(k, i)!);
            }
    }

    /// <summary>A detached part of <paramref name="kind"/>; an index out of range logs a warning and builds nothing.</summary>
    public static GameObject? Build(int kind, int index)
    {
        if (index < 0 || index >= Count(kind))
        {
            Log.Warning($"There is no {(kind is >= 0 and < 3 ? Kinds[kind] : "costume")} part {index}");
            return null;
        }
        return kind switch
        {
            Clothes => ToyFigure.Build(new FigureLook(index, -1, -1), $"clothes_{index}"),
            Face => Alone(new FigureLook(-1, index, -1), $"face_{index}"),
            _ => Alone(new FigureLook(-1, -1, index), $"hair_{index}"),
        };
    }

    /// <summary>Lifts the head (with or without hair) off a bare frame and stands it on its own.</summary>
    static GameObject Alone(FigureLook look, string name)
    {
        var figure = ToyFigure.Build(look, name);
        var face = figure.GetComponent<ToyFigure>()!.Face;
        var part = new GameObject(name);
        face.SetParent(part.Transform, keepWorld: false);
        if (look.Face < 0)
        {
            // Hair alone is held by its mount, so it stands where it would on a head.
            var mount = face.GetChild(0).Find(Skeleton.HairMount)!;
            mount.SetParent(part.Transform, keepWorld: false);
            mount.LocalPosition = new Vector3(0, Skeleton.HeadCenter, 0);
            face.GameObject.Destroy();
        }
        figure.Destroy();
        return part;
    }
}
