namespace Quelt.Bingo;

public abstract class TutorialCommon : Component
{
}
