/*
 * Lets Tutorial's SetTarget methods point a component at an element.
 */
namespace Quelt.Bingo.Tutorial;

public interface ITutorialComponentHasTarget
{
    TutorialPosition Target { get; set; }
}
