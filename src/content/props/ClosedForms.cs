namespace Zandrovix.Content;

/// <summary>
/// Puts up a closed form (a sealed box, a locked cabinet, a whole drinks machine) that the first blow, a bomb or an
/// effect zone swaps for its open form in the same place; only the open form breaks.
/// </summary>
public static class ClosedForms
{
    /// <summary>
    /// A detached spot holding the closed form <paramref name="closed"/>; once changed, the open form stands under the
    /// spot and the closed one is hidden, and <paramref name="opened"/> hears of it.
    /// </summary>
    public static GameObject Make(string closed, Action<GameObject>? opened = null)
    {
        var (_, open, build) = SchoolProps.ClosedForms.FirstOrDefault(form => form.Closed == closed);
        if (build is null)
            throw new InvalidOperationException($"No closed form is called {closed}");
        var spot = new GameObject(closed + "_spot");
        var shut = build();
        shut.Transform.SetParent(spot.Transform, keepWorld: false);
        shut.AddComponent<AttackChangeObj>(change =>
        {
            change.instanceObj = () =>
            {
                var made = Open(open);
                opened?.Invoke(made);
                return made;
            };
            change.instanceParent = spot.Transform;
        });
        return spot;
    }

    static GameObject Open(string opened)
    {
        var templates = App.Current.Templates;
        if (!templates.Has(SchoolProps.Folder + opened))
            SchoolProps.Register(templates);
        var prop = templates.Build(SchoolProps.Folder + opened)!;
        PropBreakables.Make(prop);
        return prop;
    }
}
