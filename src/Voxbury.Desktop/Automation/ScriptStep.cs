namespace Voxbury.Desktop.Automation;

/// <summary>One line of a play script: a verb and its argument ("tap-lot lot_4_3", "wait 30").</summary>
sealed record ScriptStep(int line, string verb, string argument);
