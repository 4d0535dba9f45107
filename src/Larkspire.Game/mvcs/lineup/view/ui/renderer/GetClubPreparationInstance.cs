using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;

/// <summary>The own club's preparation instance, or none.</summary>
public delegate ClubPreparationInstanceVO? GetClubPreparationInstance();
