/*
 * Holds a fixed table of setting names, keyed by the pair of interface part and kind of element.
 * The button entries are generated from number ranges by two helpers, the others are written out.
 * The table is built once, when the type is initialised, and GetElements hands out copies, so a
 * caller may change its list without altering the table. The same name can stand under several
 * sources, as "WindowEdge" does under Game and Rewards, so a name identifies an element only
 * together with its source.
 */
namespace Quelt.Bingo.Themes;

/// <summary>The element names a theme fills, by source and kind: what every theme in "ThemeDic" must define.</summary>
public static class ThemeDefinition
{
    /// <summary>
    /// These suffixes must match the ones ThemeButton appends to its "ButtonType" prefix. The field
    /// has to stay above Catalogue: static initialisers run in textual order, and building
    /// Catalogue already reads this array through ButtonColors, so placed below it would still be
    /// null and the type would fail to initialise.
    /// </summary>
    static readonly string[] ColorParts = ["BorderColor", "TopColor", "MidColor", "BottomColor", "BrilloColor"];

    /// <summary>
    /// Crosses the given types with the five parts, type by type: ButtonColors(1, 2, 3) yields 15
    /// names, from "ButtonType1_BorderColor" to "ButtonType3_BrilloColor". With no types it yields
    /// nothing.
    /// </summary>
    static IEnumerable<string> ButtonColors(params int[] types) =>
        types.SelectMany(t => ColorParts.Select(p => "ButtonType" + t + "_" + p));

    /// <summary>
    /// Counts from 1 up to and including count, so ("ButtonType", "_BorderWidth", 5) gives
    /// "ButtonType1_BorderWidth" to "ButtonType5_BorderWidth". A count of 0 gives no names, and a
    /// negative one throws.
    /// </summary>
    static IEnumerable<string> Numbered(string prefix, string suffix, int count) =>
        Enumerable.Range(1, count).Select(i => prefix + i + suffix);

    /// <summary>
    /// The spreads run here, so each value is a finished array in the written order. In the Game
    /// colours, types 1 to 3 give 15 names, four single names follow, then types 4 and 5 add 10,
    /// making 29. Bet has no SpecificElements entry, so asking for that pair gives an empty list.
    /// Rewards lists button type 1 only; a ThemeButton of type 2 on that source would ask for names
    /// this table does not hold. Entries are set through the indexer, so a repeated key would
    /// silently replace the earlier array instead of throwing.
    /// </summary>
    static readonly Dictionary<(ThemeSourceEnum, ThemeSourceMembersEnum), string[]> Catalogue = new()
    {
        [(ThemeSourceEnum.Game, ThemeSourceMembersEnum.SpecificElements)] =
            ["WindowEdge", "Cardboard_Number_Off", "Cardboard_Number_OK", "Cardboard_Number_Wrong", "Booster_IconBorder_Sprite"],
        [(ThemeSourceEnum.Game, ThemeSourceMembersEnum.CommonElements)] =
        [
            "Cardboard_IndexNumber_Back", "Cardboard_Title", "Booster_Icon_Sprite", "Booster_Bar", "Ball_Red", "Ball_Yellow",
            "Ball_Purple", "Ball_Blue", "Ball_Green", "CallHistorical_Title", "CallHistorical_Red_Sprite",
            "CallHistorical_Yellow_Sprite", "CallHistorical_Purple_Sprite", "CallHistorical_Blue_Sprite",
            "CallHistorical_Green_Sprite", "Button_Circle", "Button_Brillo", "Button_Brillo2", "Blanco",
            "BackButtonIcon_Sprite", "BackButtonIcon2_Sprite", "SidePanel_Arrow", "SidePanel_InfoPanel_PlayerSprite",
            "SidePanel_InfoPanel_CardsSprite", "Currency_Coins", "Currency_Gems", "Currency_Booster", "Currency_Experience",
            "Booster_Button", "Booster_Button_hitier", "LightBack", "Booster_Coins", "Booster_Gems", "Booster_Booster",
            "Booster_Experience", "Booster_Mult_Coins", "Booster_Mult_Experience", "Booster_Mult_Gems", "Booster_Mult_Booster",
            "Booster_FreeNumber1", "Booster_FreeNumber2", "Booster_InstantBingo", "Booster_FrontShine",
            "Booster_Multiplier_Arrow", "Booster_AmountTab", "Circle150", "Circle175", "UserBorder", "UserAnom",
            "SidePanel_PanelTitle", "Extra_Bingo", "Extra_Booster_InstantBingo", "Extra_Gift1", "Extra_Gift2", "Extra_Gift3",
            "Binbo_B", "Binbo_I", "Binbo_N", "Binbo_G", "Binbo_O", "IrregularSquare", "AdVideo", "Check",
        ],
        [(ThemeSourceEnum.Game, ThemeSourceMembersEnum.SettingsColors)] =
        [
            .. ButtonColors(1, 2, 3), "CardBoard_IndexNumberColor", "InfoPanel_RemainingTextColor", "SidePanel_TitleBack",
            "SidePanel_TitleGradient", .. ButtonColors(4, 5),
        ],
        [(ThemeSourceEnum.Game, ThemeSourceMembersEnum.SettingsStrings)] =
        [
            "NumberOutline_tmpMaterialName", "NumberOutline_OK_tmpMaterialName", "NumberOutline_Wrong_tmpMaterialName",
            .. Numbered("ButtonType", "_TMP_Preset", 5), "Finished_TMP_Preset",
        ],
        [(ThemeSourceEnum.Game, ThemeSourceMembersEnum.SettingsFloats)] = [.. Numbered("ButtonType", "_BorderWidth", 5)],
        [(ThemeSourceEnum.Bet, ThemeSourceMembersEnum.CommonElements)] =
        [
            "Button_Circle", "Button_Brillo", "Blanco", "Back_Button", "PlayButton", "PlayButton_Aura",
            "CardBoard_BackCircle200", "CardBoard_CardboardSprite", "SpinLight", "Currency_Gems", "AutoDaub_Check",
            "AutoDaub_NoCheck", "Currency_Coins", "Currency_Booster", "Currency_Experience", "Currency_Tickets",
            "Currency_Roulettes", "FB_LOGIN", "CloseButton", "AutoDaub_CheckBox", "Anim_Box1", "Anim_Box2", "Anim_Box3",
            "Anim_Box4", "Anim_Case1", "Anim_Case2", "Anim_Case3", "Anim_Case4", "Anim_Pig1", "Anim_Pig2", "Anim_Coin",
            "Anim_Light", "Circle100", "Circle110", "Circle170", "Circle160", "Bubble_point", "lang_Arrow", "Chest_Explode",
            "ShareIcon",
        ],
        [(ThemeSourceEnum.Bet, ThemeSourceMembersEnum.SettingsColors)] = [.. ButtonColors(1, 2, 3, 4, 5), "CardBoard_BackColor"],
        [(ThemeSourceEnum.Bet, ThemeSourceMembersEnum.SettingsStrings)] =
            [.. Numbered("ButtonType", "_TMP_Preset", 5), "ButtonType3_Red_TMP_Preset", "CardboardAmount_TMP_Preset"],
        [(ThemeSourceEnum.Bet, ThemeSourceMembersEnum.SettingsFloats)] = [.. Numbered("ButtonType", "_BorderWidth", 5)],
        [(ThemeSourceEnum.Rewards, ThemeSourceMembersEnum.SpecificElements)] = ["WindowEdge"],
        [(ThemeSourceEnum.Rewards, ThemeSourceMembersEnum.CommonElements)] =
        [
            "Currency_Coins", "Currency_Gems", "Currency_Booster", "Currency_Experience", "Cardboard", "Daub", "Bingo",
            "Button_Circle", "Button_Brillo", "Blanco", "SpinLight", "DotGradient", "Mult_Coins", "Mult_Experience",
            "Mult_Gems", "Mult_Booster", "Bar_BG", "Bar_FG", "Top_CurrBG", "Top_Guest", "Top_Bar", "Top_ProfileBorder",
            "Currency_Experience_empty", "Anim_Box1", "Anim_Box2", "Anim_Box3", "Anim_Box4", "Anim_Case1", "Anim_Case2",
            "Anim_Case3", "Anim_Case4", "Anim_Pig1", "Anim_Pig2", "Anim_Coin", "Bingo_empty",
        ],
        [(ThemeSourceEnum.Rewards, ThemeSourceMembersEnum.SettingsColors)] = [.. ButtonColors(1), "RoomBackShineColor"],
        [(ThemeSourceEnum.Rewards, ThemeSourceMembersEnum.SettingsStrings)] = ["ButtonType1_TMP_Preset"],
        [(ThemeSourceEnum.Rewards, ThemeSourceMembersEnum.SettingsFloats)] = ["ButtonType1_BorderWidth"],
    };

    /// <summary>A new list of the element names for that source and kind; empty for a pair that has none.</summary>
    public static List<string> GetElements(ThemeSourceEnum source, ThemeSourceMembersEnum member) =>
        Catalogue.TryGetValue((source, member), out var names) ? [.. names] : [];
}
