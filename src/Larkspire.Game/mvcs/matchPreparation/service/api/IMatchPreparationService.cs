namespace com.quorvane.larkspire.mvcs.matchPreparation.service.api;

/// <summary>Loads the analyst's preparation of a match; its calls come with the match preparation feature.</summary>
public interface IMatchPreparationService
{
}
