using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.impl;

/// <summary>Whether one draw condition of a catalogue entry holds for its comparison value.</summary>
public delegate bool ManagerSeasonGoalSelectableDelegate(ManagerSeasonGoalPropertiesVO properties, object? value);
