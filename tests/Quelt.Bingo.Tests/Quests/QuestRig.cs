using Quelt.Bingo.Foundation;
using Quelt.Bingo.GameFlow;
using Quelt.Bingo.Player;
using Quelt.Bingo.Quests;
using Quelt.Bingo.Tests.GameFlow;
using Quelt.Bingo.Tests.Player;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Quests;

using GameFlow = Quelt.Bingo.GameFlow.GameFlow;

/// <summary>
/// A player rig with a game flow that owns its profile, a table store built from given rows, and a quest manager
/// started over them. <see cref="Restart"/> saves the profile, reads it back and starts a new manager on it.
/// </summary>
sealed class QuestRig : IDisposable
{
    public readonly PlayerRig Player = new((1, 100));
    public readonly GameFlow Flow;
    public readonly FakeSession Session = new() { NewSession = false };
    public QuestManager Manager;

    public QuestRig(params BBDDQuest[] rows)
    {
        GameFlow_Template.gameBehaviour = new GameBehaviour { UseMapQuests = true, LevelWonThreshold = 1 };
        var holder = new Element("Flow");
        Player.Scene.Children.Add(holder);
        Flow = holder.Add(new GameFlow());
        Flow.Profile = Player.Profile;
        Flow.CurrentSession = Session;
        var store = new ScriptableBBDD();
        store.AddTable(new QuestTable_BBDD { Quests_list = [.. rows] }.init(QuestTable_BBDD.TableName));
        BBDDManager.Initialize(store);
        Manager = Start(firstLevelsQuest: rows.Length > 0 ? rows[0].ID : 0);
    }

    public Profile Profile => Player.Profile;
    public QuestProfile Record => Player.Profile.Quests;

    QuestManager Start(int firstLevelsQuest)
    {
        var manager = Player.Scene.Add(new QuestManager());
        Player.Run(PlayerRig.Step);
        manager.Initialize(new QuestSettings { FirstLevelsMenuQuestID = firstLevelsQuest });
        return manager;
    }

    /// <summary>Saves and reloads the profile through its file format and starts a fresh manager on it.</summary>
    public void Restart(int firstLevelsQuest = 0)
    {
        var text = FieldJson.Serialize(Player.Profile);
        Manager.Destroy();
        QuestManager_Template.ResetForTests();
        Player.Profile = FieldJson.Deserialize<Profile>(text);
        Flow.Profile = Player.Profile;
        Manager = Start(firstLevelsQuest);
    }

    public static BBDDQuest Row(int id, string type, int reward, params (string Type, int Target)[] conditions) =>
        new(id, type, 3, "", "", reward, 0, [.. conditions.Select((c, k) => new BBDDQuestCondition(k + 1, c.Type, "", "<QUEST_PLAY_GAMES>", c.Target, 0))]);

    /// <summary>Adds the table's quest to the active list the way a caller would.</summary>
    public Quest Active(int id, bool dontValidate = true)
    {
        Assert.True(Manager.AddQuest(id, dontValidate) || dontValidate);
        return Record.ActiveQuestList!.Concat(Record.CompletedQuestList).Last(q => q.ID == id);
    }

    public void StartGame()
    {
        Profile.AmountOfGamesPlayed++;
        Manager.FireConditionValidateOnSessionStart();
    }

    public void FinishGame(bool won)
    {
        Session.Won = won;
        Manager.FireConditionValidateOnBeforeSessionFinish();
    }

    public void Dispose()
    {
        BBDDManager.BBDD = null;
        NO_DBREADER.bbdd = null;
        GameState.ResetForTests();
        Player.Dispose();
    }
}
