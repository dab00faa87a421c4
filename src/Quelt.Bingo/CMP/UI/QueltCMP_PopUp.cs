using Quelt.Bingo.Localization;
using Quelt.Bingo.PopUps;
using Quelt.Engine.Ui.Layout;

namespace Quelt.Bingo.CMP.UI;

using Localization = Quelt.Bingo.Localization.Localization;

/// <summary>
/// The game's consent pop-up. Everything it shows comes from the rule's pop-up data: title, text, how many
/// buttons and their looks, and which answer the close button, the back key and a tap outside give. It takes
/// input only between the end of its enter animation and the start of its closing, so one answer counts, and
/// it reports that answer through <see cref="OnClosed"/> once it has closed.
/// </summary>
public sealed class QueltCMP_PopUp : AdvancedPopUp
{
    /// <summary>The design height of the pop-up canvas; the panel must stay under 90% of it.</summary>
    public const float ReferenceHeight = 1080;

    public required Template_Animation_UIPanel AnimPanel;
    public required Label titleText, descriptionText;
    public required Element fullPanel;
    public CMP_PopUp_Button[] Buttons = [];
    public required Element closeButton;
    public float ButtonSpacing = 24, ButtonPaddingTop, ButtonPaddingBottom;
    public required LayoutElement ButtonPanelLE;

    bool active;

    static CMP_PopUpParameters? parameters;
    static int response, currentAnswer;

    /// <summary>Raised after the pop-up has closed, with the rule's alias and the answer.</summary>
    public static event Action<string, int>? OnClosed;

    public static void SetParameters(CMP_PopUpParameters? value)
    {
        parameters = value;
        currentAnswer = 0;
    }

    /// <summary>
    /// The answer the player gave before, marked on its button when the question is asked again; 0 (as set by
    /// <see cref="SetParameters"/>) marks none.
    /// </summary>
    public static int CurrentAnswer
    {
        get => currentAnswer;
        set => currentAnswer = value;
    }

    public static CMP_PopUpParameters? Parameters => parameters;

    public static int Response => response;

    /// <summary>Accepts input: the enter animation has ended and no closing has started.</summary>
    public bool IsActive => active;

    public override void InitializePopUp()
    {
        if (parameters is not { } data)
        {
            Element.SetActive(false);
            return;
        }
        AndroidBackClosable = data.otherButton_androidBack > 0;
        SetResponse(data.otherButton_androidBack);
        Fill(data);
        active = false;
        AnimPanel.StartEnterAnimation(() => active = true);
    }

    // Setting the answer also asks to close, which does nothing until the pop-up takes input.
    void SetResponse(int value)
    {
        response = value;
        ClosePopUp();
    }

    protected override void OnEnable() => Localization.OnLanguageChange += LanguageChanged;

    protected override void OnDisable() => Localization.OnLanguageChange -= LanguageChanged;

    // The question may be open while the language changes: its texts follow, its answers and looks stay.
    void LanguageChanged(Language _)
    {
        if (parameters is not { } data) return;
        ShowTexts(data);
        foreach (var button in Buttons) button.ShowText(data);
    }

    void ShowTexts(CMP_PopUpParameters data)
    {
        titleText.Text = Localization.Translate(data.string_title);
        descriptionText.Text = Localization.Translate(data.string_txt);
        FitText(data.fontSize_txt);
    }

    void Fill(CMP_PopUpParameters data)
    {
        ShowTexts(data);
        var total = 0f;
        for (var i = 0; i < Buttons.Length; i++)
        {
            if (total != 0) total += ButtonSpacing;
            total += Buttons[i].Initialize(data, i + 1, OnButtonClick);
            Buttons[i].ShowCurrent(currentAnswer == i + 1);
        }
        ButtonPanelLE.MinHeight = total + ButtonPaddingTop + ButtonPaddingBottom;
        closeButton.SetActive(data.otherButton_closeButton > 0);
    }

    // A long text shrinks in steps of 4 until the panel fits in 90% of the screen's design height, at most ten times.
    void FitText(int size)
    {
        descriptionText.Size = size;
        descriptionText.MaxSize = size;
        LayoutPass.Run(force: true);
        var limit = (int)(ReferenceHeight * 0.9f);
        for (var i = 0; i < 10 && fullPanel.LocalRect.Height >= limit; i++)
        {
            descriptionText.Size -= 4;
            descriptionText.MaxSize = descriptionText.Size;
            LayoutPass.Run(force: true);
        }
    }

    public void OnButtonClick(int index)
    {
        if (!active) return;
        response = index;
        ClosePopUp();
    }

    public void BackgroundClick()
    {
        if (!active || parameters is not { otherButton_backgroundClick: > 0 } data) return;
        response = data.otherButton_backgroundClick;
        ClosePopUp();
    }

    public void CloseButtonClick()
    {
        if (!active || parameters is not { } data) return;
        response = data.otherButton_closeButton;
        ClosePopUp();
    }

    public override void ClosePopUp()
    {
        if (!active) return;
        active = false;
        AnimPanel.StartExitAnimation(Closed);
    }

    void Closed()
    {
        Element.SetActive(false);
        OnClosed?.Invoke(parameters?.alias ?? "", response);
    }

    internal static void ResetForTests()
    {
        parameters = null;
        response = currentAnswer = 0;
        OnClosed = null;
    }
}
