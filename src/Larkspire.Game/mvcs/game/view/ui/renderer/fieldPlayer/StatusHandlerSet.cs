using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer;

/// <summary>
/// The seven handlers a player's status is told by, built under one object: the three cards, injury, not for
/// sale, contract ending and no extension. The two watching ones get objects of their own to activate.
/// </summary>
public sealed record StatusHandlerSet(HasCardStateHandler RedCard, HasCardStateHandler YellowCard, HasCardStateHandler YellowRedCard,
    IsInjuredStateHandler Injured, IsNotSellableHandler NotSellable, ContractExpiresHandler ContractExpires, NoContractExtensionHandler NoContractExtension)
{
    public static StatusHandlerSet Build(SceneObject parent, string name)
    {
        var states = new SceneObject(name);
        states.Transform.SetParent(parent.Transform, false);
        return new StatusHandlerSet(Card(states, CardTypes.red), Card(states, CardTypes.yellow), Card(states, CardTypes.yellowRed),
            Child(states, "IsInjured").AddComponent<IsInjuredStateHandler>(), Child(states, "IsNotSellable").AddComponent<IsNotSellableHandler>(),
            states.AddComponent<ContractExpiresHandler>(), states.AddComponent<NoContractExtensionHandler>());
    }

    private static HasCardStateHandler Card(SceneObject states, CardTypes type)
    {
        var handler = states.AddComponent<HasCardStateHandler>();
        handler.cardType = type;
        return handler;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
