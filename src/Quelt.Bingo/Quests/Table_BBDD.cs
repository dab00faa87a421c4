namespace Quelt.Bingo.Quests;

/// <summary>The base of every table: its name.</summary>
public abstract class Table_BBDD
{
    public string Table_Name = "";

    public Table_BBDD init(string table_Name)
    {
        Table_Name = table_Name;
        return this;
    }
}
