using Quelt.Bingo.ImageDictionary;

namespace Quelt.Bingo.Slots;

using ImageDictionary = Quelt.Bingo.ImageDictionary.ImageDictionary;

/// <summary>
/// Starts the slot library's test scene on its own: installs the image dictionary, loads the built-in machine with
/// the debug lines on, then initialises the view; each frame that Space or Return is held it raises its event.
/// </summary>
public sealed class SlotsTestSceneBootstrapper : Component
{
    public static string json => SlotInitializer.BuiltInJson;

    public event Action? InitializeEvent, KeyBoardSpaceEvent, KeyBoardEnterEvent;

    protected override void Awake()
    {
        ImageDictionary_Template.SetSingletonInstanceTo(Foundation.SettingsAssets.Load<ImageDictionary>(ImageDictionary_Template.prefsPathFromResources));
        SlotManager.Verbose = true;
        SlotDataManager.LoadData(json);
    }

    protected override void Start() => InitializeEvent?.Invoke();

    protected override void Update()
    {
        if (Input.GetKey(Key.Space)) KeyBoardSpaceEvent?.Invoke();
        if (Input.GetKey(Key.Return)) KeyBoardEnterEvent?.Invoke();
    }
}
