/*
 * Runs one modal pop-up from opening to answer and closing, on view parts built by PopUpLayouts.
 * Show stores the preset and the callback, sets panels and texts, may stop the game time, and
 * locks the buttons until the opening clip is over. A button or back press then goes through
 * Answer, which uses up the callback, and on to Close. Close releases the back key and the time,
 * and hides MainPanel once the closing clip has run; only then does InUse turn false, so that the
 * pool may hand the object out again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quelt.Bingo.PopUps;

using Localization = Quelt.Bingo.Localization.Localization;
using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// One pooled modal pop-up. <see cref="Show(PopUpPreset, Action{PopUpResponse}?)"/> fills it from a preset and
/// opens it; each show answers its own caller at most once, through the callback it was given.
/// </summary>
public class PopUpObject : Component
{
    public required Element MainPanel;
    public required Element BackgroundPanel;
    public required Element YesNoPanel;
    public required Element OkPanel;
    public required TextSlot _OkText, _YesText, _NoText;
    public required Element _TitlePanel;
    public required TextSlot _TitleText;
    public required Element _ContentPanel;
    public required TextSlot _ContentText;
    public required ImageSlot _ContentImage;
    public List<PopUpInitializable> ExtraInits = [];
    public required PanelAnimator Animator;
    public string AnimatorControlBool = "active";
    public string OpeningStateName = PanelAnimator.OpenClip;
    public string ClosingStateName = PanelAnimator.CloseClip;
    /// <summary>
    /// Only Press reads this. It is set to false when the opening clip starts and again when an
    /// animated close begins.
    /// </summary>
    public bool ButtonsActive = true;
    public PopUpPreset? myConfig;
    public float openingTime, closingTime;

    /// <summary>The object on the plain modal's parts, each view field wired to its part.</summary>
    [SetsRequiredMembers]
    public PopUpObject(ModalParts parts)
    {
        MainPanel = parts.Main;
        BackgroundPanel = parts.Background;
        YesNoPanel = parts.YesNo;
        OkPanel = parts.Ok;
        _OkText = parts.OkText;
        _YesText = parts.YesText;
        _NoText = parts.NoText;
        _TitlePanel = parts.Title;
        _TitleText = parts.TitleText;
        _ContentPanel = parts.Content;
        _ContentText = parts.ContentText;
        _ContentImage = parts.ContentImage;
        Animator = parts.Animator;
    }

    Action<PopUpResponse>? answer;
    Action<bool>? backHandler;
    Routine? unlock, hide;

    /// <summary>
    /// MainPanel stays active during the closing clip, so a pop-up that is still closing counts as
    /// in use and is not handed out again.
    /// </summary>
    public bool InUse => MainPanel.ActiveSelf;

    /// <summary>Translates preset texts; the localization sets this, the key itself comes back otherwise.</summary>
    public static Func<string, string> Translate { get; set; } = Localization.TranslateNoError;

    protected override void OnEnable() => Localization.OnLanguageChange += Reword;

    protected override void OnDisable() => Localization.OnLanguageChange -= Reword;

    // An open pop-up says the same again in the new language.
    void Reword(Quelt.Bingo.Localization.Language _)
    {
        if (InUse && myConfig != null) ShowTexts(myConfig);
    }

    public virtual void Show(PopUpPreset pc) => Show(pc, pc.ResponseCallback);

    public virtual void Show(PopUpPreset pc, Action<PopUpResponse>? response)
    {
        myConfig = pc;
        answer = response;
        // Stops the pending hide of an earlier Close, which would otherwise switch MainPanel off
        // in the middle of this show.
        hide?.Stop();
        MainPanel.SetActive(true);
        ListenToBack(pc.BackBehaviour != PopUpBackBehaviour.Disabled);
        // Must come before ShowTexts, which writes captions only on the button panel that is
        // active.
        ShowButtons(pc.Type);
        ShowTexts(pc);
        BackgroundPanel.SetActive(!pc.ClickThrough);
        if (pc.StopTime) Time.TimeScale = 0f;
        LockWhileOpening();
        if (AnimatorControlBool.Length > 0) Animator.SetBool(AnimatorControlBool, true);
        // Run last, so the extra set-up finds the preset's panels and texts in place.
        foreach (var init in ExtraInits) init.Initialize();
    }

    void ShowButtons(PopUpType type)
    {
        if (type == PopUpType.OkPanel)
        {
            OkPanel.SetActive(true);
            YesNoPanel.SetActive(false);
        }
        else if (type == PopUpType.YesNoPanel)
        {
            OkPanel.SetActive(false);
            YesNoPanel.SetActive(true);
        }
    }

    /// <summary>
    /// An empty string is returned as it is and never looked up as a key.
    /// </summary>
    string Text(PopUpPreset pc, string s) => pc.AutoTranslate && s.Length > 0 ? Translate(s) : s;

    // Every show states each part afresh: a reused object never keeps what an earlier preset switched off.
    void ShowTexts(PopUpPreset pc)
    {
        var hasTitle = pc.TitleText.Length > 0;
        _TitlePanel.SetActive(hasTitle);
        if (hasTitle) Write(_TitlePanel, _TitleText, Text(pc, pc.TitleText));

        var hasText = pc.ContentText.Length > 0;
        var hasImage = pc.ContentImage != null;
        _ContentPanel.SetActive(hasText || hasImage);
        if (hasText || hasImage)
        {
            _ContentText.Enabled = hasText;
            if (hasText) Write(_ContentPanel, _ContentText, Text(pc, pc.ContentText));
            _ContentImage.Enabled = hasImage;
            if (hasImage) _ContentImage.Art = pc.ContentImage;
        }

        if (OkPanel.ActiveSelf) Write(OkPanel, _OkText, Text(pc, pc.OkText));
        if (YesNoPanel.ActiveSelf)
        {
            Write(YesNoPanel, _YesText, Text(pc, pc.YesText));
            Write(YesNoPanel, _NoText, Text(pc, pc.NoText));
        }
    }

    static void Write(Element panel, TextSlot slot, string text)
    {
        if (panel.ActiveSelf) slot.Text = text;
    }

    void LockWhileOpening()
    {
        ButtonsActive = true;
        openingTime = closingTime = 0f;
        if (OpeningStateName.Length > 0) openingTime = Animator.ClipLength(OpeningStateName);
        if (ClosingStateName.Length > 0) closingTime = Animator.ClipLength(ClosingStateName);
        if (OpeningStateName.Length == 0) return;
        ButtonsActive = false;
        // A timer left from an earlier show would unlock the buttons too soon for this one.
        unlock?.Stop();
        unlock = Routines.StartGlobal(After(openingTime, () => ButtonsActive = true));
    }

    static System.Collections.IEnumerator After(float seconds, Action then)
    {
        // Real seconds, because a preset with StopTime may have set Time.TimeScale to 0 just
        // before this wait starts.
        yield return Wait.RealSeconds(seconds);
        then();
    }

    void ListenToBack(bool listen)
    {
        var flow = GameFlow.Existing;
        if (flow == null) return;
        // The old handler is removed before a new one is added, so however often Show runs, one
        // back press reaches this object once.
        if (backHandler != null) flow.OnAndroidBackButtonPress -= backHandler;
        backHandler = null;
        if (!listen) return;
        backHandler = OnAndroidBackPress;
        flow.OnAndroidBackButtonPress += backHandler;
    }

    public void ButtonOK() => Press(PopUpResponse.Ok);
    public void ButtonYes() => Press(PopUpResponse.Yes);
    public void ButtonNo() => Press(PopUpResponse.No);

    public void ButtonOutside()
    {
        if (myConfig is { ClickOutsideCloses: true }) Press(PopUpResponse.ClickOutside);
    }

    void Press(PopUpResponse response)
    {
        // Of a double tap on Ok only the first tap answers, as Close has by then locked the
        // buttons or hidden the panel.
        if (!ButtonsActive || !InUse) return;
        // The answer goes out while this object is still in use, so a pop-up that the callback
        // opens through the pool gets another object.
        Answer(response);
        Close(false);
    }

    void Answer(PopUpResponse response)
    {
        var a = answer;
        // Cleared before the call, so a callback that leads back here is not called a second time.
        answer = null;
        a?.Invoke(response);
    }

    public void OnAndroidBackPress(bool anyPopUp)
    {
        if (!InUse || myConfig == null) return;
        switch (myConfig.BackBehaviour)
        {
            case PopUpBackBehaviour.Ok: Answer(PopUpResponse.Ok); break;
            case PopUpBackBehaviour.Yes: Answer(PopUpResponse.Yes); break;
            case PopUpBackBehaviour.No: Answer(PopUpResponse.No); break;
            case PopUpBackBehaviour.ClickOutside: Answer(PopUpResponse.ClickOutside); break;
            case PopUpBackBehaviour.Disabled: return;
        }
        // PopUpBackBehaviour.Close has no case above and arrives here directly: the pop-up closes
        // and its caller gets no answer.
        Close(false);
    }

    public void Close(bool instant)
    {
        // Close gives no answer itself, so a direct call shuts the pop-up without telling the
        // caller.
        ListenToBack(false);
        if (myConfig is { StopTime: true }) Time.TimeScale = 1f;
        if (AnimatorControlBool.Length == 0 || instant)
        {
            MainPanel.SetActive(false);
            return;
        }
        Animator.SetBool(AnimatorControlBool, false);
        ButtonsActive = false;
        hide?.Stop();
        hide = Routines.StartGlobal(After(closingTime, () => MainPanel.SetActive(false)));
    }
}
