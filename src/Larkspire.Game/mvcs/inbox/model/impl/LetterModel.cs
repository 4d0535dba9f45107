using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;

namespace com.quorvane.larkspire.mvcs.inbox.model.impl;

public class LetterModel : BaseModel<LetterVO>, ILetterModel
{
    public List<LetterVO>? inbox { get; set; }
}
