using Huddle.Game.Model;
using Huddle.Platform.Core;
using Huddle.Platform.Scenes;
using Huddle.Platform.UI;

namespace Huddle.Game.Playbooks;

/// <summary>A row of the authoring tool's roster list: dragging it makes a token of its template player that follows the pointer.</summary>
public sealed class PlayMakerRosterPanel : Component, IBeginDragHandler, IDragHandler
{
    public IPlayer Player = null!;

    public void OnBeginDrag(PointerEventData eventData) => OnDrag();

    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>Makes the token at the row, on the tool's root panel; it follows the pointer from its first step.</summary>
    public void OnDrag()
    {
        Log.Info("DRAG");
        if (PlayMaker.Find(Scene) is not { } maker)
            return;
        var e = Engine.Templates.Instantiate(PlayMakerNames.Token, Transform.Position, Transform.Rotation, maker.PlaybookUI);
        BoardToken.MatchBoardScale(e, maker.Board, maker.PlaybookUI);
        var token = e.GetComponent<PlayerCircle2>()!;
        token.Player = Player;
        token.PositionText.Content = Playbook.Code(Player);
        token.NameText.Content = "";
        token.Type = Player.Type is "dl" or "db" ? PlaybookNames.Defense : PlaybookNames.Offense;
    }
}
