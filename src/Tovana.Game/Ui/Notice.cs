namespace Tovana.Game.Ui;

/// <summary>What the player is told once in the notice strip: a line in large letters, and one under it.</summary>
public sealed record Notice(string Title, string Detail)
{
    /// <summary>Puts it in line behind those not yet shown.</summary>
    public void Tell()
    {
        Vars.var_Notices.Value = [.. Vars.var_Notices.Value, this];
    }
}
