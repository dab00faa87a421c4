namespace Quelt.Bingo.Foundation;

/// <summary>
/// The start-up controller's settings (content/settings/QueltControllerSettings.json): how modules start and an
/// optional list of records. A listed record overrides its module's own declaration; registered modules the list
/// lacks are appended in registration order, so an empty list starts everything as declared.
/// </summary>
public sealed class QueltControllerSettings
{
    public QueltController.QueltLoadMode loadMode = QueltController.QueltLoadMode.Parallel;

    public List<QueltLinker> Links = [];
}
