namespace Quelt.Bingo.PopUps;

/// <summary>
/// A whole panel opened by alias through <see cref="PopUp_Template"/>. <see cref="InitializePopUp"/> runs on every
/// opening, right after the object was activated; <see cref="ClosePopUp"/> must end with the object deactivated,
/// as an active object is what "open" means.
/// </summary>
public abstract class AdvancedPopUp : Component
{
    public bool AndroidBackClosable = true;

    public virtual bool Preload => false;

    public virtual int AndroidClosePriority => 1;

    public abstract void ClosePopUp();

    public virtual void ClosePopUpByAndroidBack() => ClosePopUp();

    public abstract void InitializePopUp();
}
