using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;

/// <summary>Reads a context tutorial step.</summary>
public class ContextTutorialHelpStepDeserializer(IModel<ContextTutorialStepVO> stepModel)
    : AbstractTutorialHelpStepDeserializer<ContextTutorialStepVO, ContextTutorialVO>(stepModel);
