namespace Quelt.Bingo.Foundation;

/// <summary>
/// A scene manager reached through <see cref="i"/> instead of wired references. Persistent (set
/// <see cref="isPersistent"/> before adding): the first instance stays, later ones destroy their element, and the
/// survivor is kept across scene loads. Not persistent: the newest instance replaces the stored one. When the slot
/// is empty or its object destroyed, <see cref="i"/> searches the loaded scenes. Subclasses that override
/// <see cref="Awake"/> call the base first.
/// </summary>
public abstract class Singleton<T> : Component where T : Component
{
    static T? _instance;

    public bool isPersistent;

    public static T? i
    {
        get => SceneSingleton.Resolve(ref _instance);
        set => _instance = value;
    }

    public static T? instance { get => i; set => i = value; }

    protected override void Awake()
    {
        if (!isPersistent)
        {
            // A class that names another class as T stores nothing, and the next read searches the scenes.
            _instance = this as T;
            return;
        }
        var current = i;
        if (current == null) _instance = this as T;
        else if (!ReferenceEquals(current, this))
        {
            Element.Destroy();
            return;
        }
        Scenes.KeepAcrossLoads(Element);
    }
}
