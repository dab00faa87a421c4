/*
 * Gives a shared abstract base type over Component and adds no members of its own.
 */
namespace Quelt.Bingo.Tutorial;

public abstract class TutorialCommon : Component
{
}
