namespace Zandrovix.Game;

/// <summary>The story's choice: one button per answer, each playing "ok" and jumping to its label.</summary>
public sealed class SelectWindow : Component
{
    /// <summary>Holds the answer buttons.</summary>
    public GameObject? _parent;

    /// <summary>Makes one answer button; its first text is the answer's label.</summary>
    public Func<GameObject>? _buttonPreafab;

    public string[] jumpMakers = [];
    public Action<string>? makerSkip;

    /// <summary>Set once an answer is taken, so a second press on the same choice cannot jump twice.</summary>
    bool answered;

    public void SetSelect(string[] str, string[] makers, Action<string> makerSkip)
    {
        jumpMakers = makers;
        this.makerSkip = makerSkip;
        answered = false;
        Close();
        if (_parent is null || _buttonPreafab is null)
            return;
        Button? first = null;
        for (var i = 0; i < str.Length; i++)
        {
            var made = _buttonPreafab();
            made.Name = "Choice" + i;
            made.Transform.SetParent(_parent.Transform, keepWorld: false);
            made.SetActive(true);
            if (made.GetComponentInChildren<Text>(includeInactive: true) is { } label)
            {
                label.Content = str[i];
                label.Language = Language.All[Math.Clamp(Localizer.LangKind, 0, Localizer.kindNum - 1)].Code;
            }
            var index = i;
            if (made.GetComponent<Button>() is { } button)
            {
                button.Clicked += () => Pick(index);
                first ??= button;
            }
        }
        // Keys and the pad start on the first answer.
        first?.Select();
    }

    void Pick(int index)
    {
        if (answered)
            return;
        answered = true;
        AudioMgr.Instance.PlaySE(EventManager.ChoiceSound);
        if (index < jumpMakers.Length)
            makerSkip?.Invoke(jumpMakers[index]);
        else
            Log.Error("SelectWindow: answer " + index + " has no target");
    }

    /// <summary>Removes every answer button.</summary>
    public void Close()
    {
        if (_parent is null)
            return;
        foreach (var child in _parent.Transform.Children.ToList())
            child.GameObject.Destroy();
    }

    public void Open() => GameObject.SetActive(true);
}
