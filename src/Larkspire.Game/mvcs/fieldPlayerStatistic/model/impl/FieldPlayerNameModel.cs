/*
 * Stores the name records by BaseModel's rules unchanged, adding only the interface under which
 * they are injected.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.impl;

public class FieldPlayerNameModel : BaseModel<FieldPlayerNameVO>, IFieldPlayerNameModel
{
}
