// The tables' own names for these two clash with System.Type and with the kind of a floating number.
global using DamageKind = Emberband.Game.Const.TableDefine.Skill.DmgType;
global using SkillKind = Emberband.Game.Const.TableDefine.Skill.Type;
