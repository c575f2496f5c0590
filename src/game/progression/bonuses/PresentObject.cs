namespace Zandrovix.Game;

/// <summary>
/// A present box: a breakable object that carries its own object record rather than a row of the object table.
/// It drops what its record lists, with no gold of its own; the first-run tutorial hears its break.
/// </summary>
public sealed class PresentObject : ObjectBase
{
    public ObjectDataManager.ObjectData data = new() { objectName = "present_box" };

    // A present is known as one from the moment it is built, so that a room can find it before it goes live.
    public PresentObject() => Kind = ObjectKind.Present;

    public override void Init()
    {
        // The record joins the table under its own name, so the object's level set-up and drop rule find it there.
        ObjectDataManager.Instance.objectDataDic[data.objectName] = data;
        objectName = data.objectName;
        base.Init();
        Kind = ObjectKind.Present;
    }
}
