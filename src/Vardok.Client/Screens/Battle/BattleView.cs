namespace Vardok.Client.View;

/// <summary>The screen on which every battle is fought or watched.</summary>
public sealed partial class BattleView : ViewBase;
