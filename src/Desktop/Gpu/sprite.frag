// Compiled once for each set of effects in use. All colours have their alpha multiplied in.
in vec4 uvAndTone;
in vec4 tint;
#ifdef HOLE
in vec2 pixel;
#endif

uniform sampler2D atlas;
uniform vec4 region;
uniform vec4 bounds;
uniform vec4 outlineColor;
uniform vec3 hole;
uniform float halfAngle;
uniform float wholeness;

out vec4 result;

const vec3 Luma = vec3(0.299, 0.587, 0.114);
const vec3 Ember = vec3(1.0, 0.62, 0.2);
const int OutlineTaps = 12;
const float SectorRim = 2.5;
const float EmberDepth = 0.12;
const float BurnGrain = 9.0;

// The sprite alone, without its neighbours in the atlas, at a point in its design pixels.
vec4 spriteAt(vec2 point)
{
    vec2 share = (point - bounds.xy) / bounds.zw;
    return share == clamp(share, 0.0, 1.0) ? textureLod(atlas, region.xy + share * region.zw, 0.0) : vec4(0.0);
}

vec4 outlined(vec2 point)
{
    float reach = 0.0;
    for (int i = 0; i < OutlineTaps; i++)
    {
        float angle = radians(360.0) * float(i) / float(OutlineTaps);
        reach = max(reach, spriteAt(point + OUTLINE_WIDTH * vec2(cos(angle), sin(angle))).a);
    }

    // A soft shadow is no part of the shape.
    vec4 own = spriteAt(point);
    return own + vec4(outlineColor.rgb, 1.0) * outlineColor.a * smoothstep(0.4, 1.0, reach) * (1.0 - own.a);
}

vec4 cutToSector(vec4 color, vec2 point)
{
    float gap = halfAngle - abs(atan(point.y, point.x));
    float inside = length(point) * sin(clamp(gap, radians(-90.0), radians(90.0))) / length(dFdx(point));
    float rim = 1.0 - smoothstep(SectorRim - 1.0, SectorRim + 1.0, inside);
    return color * mix(1.0, min(3.0, 1.0 / max(color.a, 0.01)), rim) * clamp(inside + 0.5, 0.0, 1.0);
}

float scatter(vec2 cell)
{
    return fract(sin(dot(cell, vec2(12.9898, 78.233))) * 43758.5453);
}

vec4 burnt(vec4 color, vec2 point)
{
    vec2 cell = floor(point / BurnGrain);
    vec2 within = smoothstep(0.0, 1.0, fract(point / BurnGrain));
    float noise = mix(
        mix(scatter(cell), scatter(cell + vec2(1, 0)), within.x),
        mix(scatter(cell + vec2(0, 1)), scatter(cell + vec2(1, 1)), within.x),
        within.y);
    float left = wholeness * (1.0 + EmberDepth) - noise;
    color.rgb = mix(Ember * color.a, color.rgb, smoothstep(0.0, EmberDepth, left));
    return color * smoothstep(0.0, 0.03, left);
}

void main()
{
    vec2 uv = uvAndTone.xy;
    vec2 tone = uvAndTone.zw;
    vec2 point = bounds.xy + (uv - region.xy) / region.zw * bounds.zw;
#ifdef OUTLINE
    vec4 color = outlined(point);
#else
    vec4 color = textureLod(atlas, uv, 0.0);
#endif
#ifdef SECTOR
    color = cutToSector(color, point);
#endif
#ifdef DISSOLVE
    color = burnt(color, point);
#endif
#ifdef HOLE
    color *= smoothstep(hole.z - 2.0, hole.z + 2.0, distance(pixel, hole.xy));
#endif
    color *= tint;
    color.rgb = mix(color.rgb, vec3(dot(color.rgb, Luma)), tone.x);
    result = vec4(mix(color.rgb, color.aaa, tone.y), color.a);
}
