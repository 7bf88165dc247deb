namespace Orvalis.Tests.Game.Core;

// The bus is the game's own static table, which engine tests running beside this one fill as the game does.
[Collection(nameof(Orvalis.Tests.Engine.EngineTest))]
public sealed class EventBusTests
{
    // Values that the game never sends, so that nothing else in the process calls these handlers.
    const InGameEvents Tested = InGameEvents.OnBeforeProfileSave;
    const InGameEvents Other = InGameEvents.OnAfterProfileSave;

    readonly List<string> heard = [];

    [Fact]
    public void HandlersAreCalledInTheirOrderAndTheLastOfEqualOnesLeavesFirst()
    {
        var (a, b) = (new Listener("a", heard), new Listener("b", heard));
        InGameEventManager.Subsribe(Tested, a.Hear);
        InGameEventManager.Subsribe(Tested, b.Hear);
        InGameEventManager.Subsribe(Tested, a.Hear);
        InGameEventManager.SendEvent(Tested, 7);
        Assert.Equal(["a 7", "b 7", "a 7"], heard);

        heard.Clear();
        // A handler made afresh for the same listener and method is the same handler.
        InGameEventManager.Unsubsribe(Tested, new Action<object?>(a.Hear));
        InGameEventManager.SendEvent(Tested);
        Assert.Equal(["a -", "b -"], heard);

        heard.Clear();
        InGameEventManager.Unsubsribe(Tested, a.Hear);
        InGameEventManager.Unsubsribe(Tested, b.Hear);
        InGameEventManager.Unsubsribe(Tested, b.Hear);
        InGameEventManager.SendEvent(Tested);
        Assert.Empty(heard);
        InGameEventManager.Subsribe(Tested, b.Hear);
        InGameEventManager.SendEvent(Tested);
        Assert.Equal(["b -"], heard);
        InGameEventManager.Unsubsribe(Tested, b.Hear);
    }

    [Fact]
    public void ChangesDuringASendCountFromTheNextSend()
    {
        var (late, later) = (new Listener("late", heard), new Listener("later", heard));
        InGameEventManager.Subsribe(Other, Rearrange);
        InGameEventManager.Subsribe(Other, late.Hear);
        InGameEventManager.SendEvent(Other);
        Assert.Equal(["late -"], heard);

        heard.Clear();
        InGameEventManager.SendEvent(Other);
        Assert.Equal(["later -"], heard);
        InGameEventManager.Unsubsribe(Other, later.Hear);

        void Rearrange(object? _)
        {
            InGameEventManager.Unsubsribe(Other, Rearrange);
            InGameEventManager.Unsubsribe(Other, late.Hear);
            InGameEventManager.Subsribe(Other, later.Hear);
        }
    }

    sealed class Listener(string name, List<string> heard)
    {
        public void Hear(object? param) => heard.Add($"{name} {param ?? "-"}");
    }
}
